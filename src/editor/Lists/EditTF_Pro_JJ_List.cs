using static Ostravine.Editor.EditTF_Pro_JJ_ListE;

namespace Ostravine.Editor;

/// <summary>A list with ten rows to a page. On its own it lists and edits the game's talents, properties or realms.</summary>
public partial class EditTF_Pro_JJ_List : EditSV_BaseWin
{
    /// <summary>The list that was last given data.</summary>
    public static EditTF_Pro_JJ_List? m_sEditTF_Pro_JJ_List { get; private set; }

    /// <summary>The template of the talent editor.</summary>
    public Func<Node> click_show_one { get; init; } = EditTianFu.Template;

    public required BtnC m_Pre { get; init; }
    public required BtnC m_Next { get; init; }
    public required BtnC m_oAdd { get; init; }
    public required TextField m_oPage { get; init; }
    public required Label m_oAddL { get; init; }

    /// <summary>The page shown; this class counts from 0.</summary>
    public int m_NowPage { get; protected set; }

    public EditTF_Pro_JJ_ListE m_sType { get; protected set; }
    public string? m_init_title { get; set; }

    /// <summary>The rows on a page.</summary>
    public int page_num { get; } = Paging.PageSize;

    /// <summary>The entries of all pages.</summary>
    public List<object> list_d { get; } = [];

    public static EditTF_Pro_JJ_List? GI() => m_sEditTF_Pro_JJ_List is { IsAlive: true } list ? list : null;

    /// <summary>The text of an entry's row; <paramref name="idx"/> counts from 1.</summary>
    public virtual string getGoText(object go, int idx) => go switch
    {
        PD_BuffOneD talent => $"{idx}.{talent.name} | {talent.explain} | 稀有:{talent.lv}",
        PropertyDataOneD row =>
            $"{idx}.{row.name} | {row.type}{(row.is_rand ? " | 初期可调整" : "")}{(row.isSystem ? " | 系统属性" : "")}",
        ExpDataOneD realm => $"{idx}.{realm.jj_s} | 境界:{realm.id} | 寿命:{realm.add_sm}",
        _ => "",
    };

    public virtual void SetD(EditTF_Pro_JJ_ListE kind)
    {
        m_sEditTF_Pro_JJ_List = this;
        m_sType = kind;
        FlushPageL();
        FlushD();
        FlushL();
        ShowPage(0, isCheck: true);
    }

    /// <summary>Writes the title and the add button's text.</summary>
    public virtual void FlushL()
    {
        m_oAdd.Node.Active = m_sType != 境界;
        m_oAddL.Text = $"添加{m_sType}";
        m_oTitle.Text = $"{m_sType}列表";
    }

    /// <summary>Reads the entries anew.</summary>
    public virtual void FlushD()
    {
        list_d.Clear();
        list_d.AddRange(m_sType switch
        {
            天赋 => Tables.Talents.getDic().Values,
            属性 => Tables.Properties.Rows,
            境界 => Tables.Realms.getDic().Values,
            _ => Enumerable.Empty<object>(),
        });
    }

    /// <summary>A row was tapped; its name is its index in <see cref="list_d"/>.</summary>
    public virtual void ClickCB(Node go)
    {
        switch (list_d[int.Parse(go.Name)])
        {
            case PD_BuffOneD talent:
                ShowTF(talent, isSave: false);
                break;
            case PropertyDataOneD property:
                AskAboutProperty(property);
                break;
            case ExpDataOneD realm:
                AskForLifespan(realm);
                break;
        }
    }

    public virtual void ShowPage(int page, bool isCheck)
    {
        if (isCheck && !Paging.HasPage(list_d.Count, page))
        {
            ShowUnToPageS(page);
            FlushPageL();
            return;
        }
        m_NowPage = page;
        FlushPageL();
        ShowPageCreate(page * page_num, (page + 1) * page_num);
    }

    public virtual void Pre() => ShowPage(m_NowPage - 1, isCheck: true);

    public virtual void Next() => ShowPage(m_NowPage + 1, isCheck: true);

    public virtual void Add()
    {
        string? text = m_sType switch
        {
            天赋 => "在下方的输入框中可新建一个天赋名称，输入完成后，点击“新建天赋”按钮会跳转到天赋详情界面。",
            属性 => "在下方的输入框中可新建一个属性名称，该属性自动会变成后天类型，可在事件中用该属性累计或判断。",
            _ => null,
        };
        if (text is not null)
            ShowCD_Win($"添加{m_sType}", text, show_del: false, isNew: true, new() { is_set_mobile_key = true });
    }

    public void ToPage() => ShowPage(getPageInput(), isCheck: true);

    public int getPageInput() => m_oPage.Text.ToWholeNumberOrZero();

    public void FlushPageL() => m_oPage.Text = $"{m_NowPage}";

    /// <summary>Says that a page cannot be turned to, and why; pages past the last are the usual reason.</summary>
    public void ShowUnToPageS(int page = int.MaxValue, int firstPage = 0) => Toast.Show(Paging.Refusal(page, firstPage));

    /// <summary>Builds the rows of the entries from one index up to, and without, another.</summary>
    public void ShowPageCreate(int from, int to)
    {
        ClearListGo();
        for (int index = from; index < Math.Min(to, list_d.Count); index++)
        {
            var row = m_oOne().Named($"{index}");
            list_go.Add(row);
            UpMenu.CloneOne(row, m_oSV);
            row.Require<BtnC>().g_cb = ClickCB;
            row.Require<EditTF_Pro_JJ_ListOne>().setS(getGoText(list_d[index], index + 1));
            UIManage.setPosition(row, index);
        }
        ResetPosition();
    }

    /// <summary>Opens the talent editor, and with <paramref name="isSave"/> adds the talent to the table at once.</summary>
    public void ShowTF(PD_BuffOneD talent, bool isSave)
    {
        var editor = click_show_one().Require<EditTianFu>();
        UpMenu.CloneOne(editor.Node, Node.Parent!);
        editor.SetD(talent, Node, ShowGo_Close);
        if (isSave)
            editor.Save(isAdd: true);
    }

    /// <summary>The talent editor has closed.</summary>
    public void ShowGo_Close(bool change)
    {
        if (change)
            Reload();
    }

    protected override void Start()
    {
        base.Start();
        UIManage.FixP_PosY(Node);
        m_Pre.cb = Pre;
        m_Next.cb = Next;
        m_oAdd.cb = Add;
        m_oClose.cb = Remove;
    }

    private void Reload()
    {
        FlushD();
        ShowPage(Paging.NearestPage(list_d.Count, m_NowPage), isCheck: false);
    }
}
