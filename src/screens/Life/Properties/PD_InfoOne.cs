namespace Ostravine.Screens;

/// <summary>One block of the property panel: a header with the group's sum, which unfolds the group's lines.</summary>
public partial class PD_InfoOne : Component
{
    private const float FirstColumnX = -20;
    private const float LineHolderY = -58;

    /// <summary>The lines, without the sum line.</summary>
    public readonly List<PD_InfoLabel> d_list_infoL = [];

    /// <summary>The sum line under the header's text, then every line under its shown name.</summary>
    public readonly OrderedDictionary<string, PD_InfoLabel> dic_infoL = [];

    public PD_InfoOneD m_oD = null!;

    /// <summary>The farmer's line, which the tutorial points at.</summary>
    public PD_InfoLabel? m_oNongFuL;

    /// <summary>The header.</summary>
    public required Sprite m_oShowSP { get; init; }

    public required Label m_oShowSP_L { get; init; }
    public required Sprite m_oIcon { get; init; }
    public required BtnC m_oShowBtn { get; init; }

    /// <summary>Folds and unfolds the lines at each tap on the header.</summary>
    public required Folding m_oShowPT { get; init; }

    /// <summary>Holds the lines.</summary>
    public required Node t { get; init; }

    /// <summary>Hangs <see cref="t"/> under the header.</summary>
    public required Node m_oOneL_P { get; init; }

    /// <summary>The template of a line.</summary>
    public required Func<Node> m_oOneL { get; init; }

    /// <summary>The sum line.</summary>
    public required PD_InfoLabel m_oInitL { get; init; }

    /// <summary>The exclamation mark, which explains the group.</summary>
    public required BtnC m_oGTH { get; init; }

    /// <summary>The x of the second column.</summary>
    public required float m_oW { get; init; }

    /// <summary>The height of a row.</summary>
    public required float m_oH { get; init; }

    public static string getIconS(string group) => group switch
    {
        "先天" => "职业1",
        "世俗" => "职业2",
        "战斗" => "职业3",
        "等阶" => "职业4",
        "职业" => "职业5",
        "加成" => "职业6",
        _ => "",
    };

    /// <summary>Opens the help of a talent, job or property beside a widget.</summary>
    public static void ShowExpain(Widget widget, string name)
    {
        var kind = Tables.Talents.getD4Name(name) is not null ? ExplianE.加成
            : Tables.Jobs.getD4Name(name) is { isJob: true } ? ExplianE.职业
            : ExplianE.属性;
        BottomMenu.ShowExplain4ActionOrJob(name, widget, kind, null);
    }

    /// <summary>Fills the block, and leaves it folded.</summary>
    public void Set(PD_InfoOneD d, bool isOneColumn)
    {
        m_oD = d;
        RemoveListGo();
        dic_infoL.Clear();
        if (d.sp_l == Words.Job && ZRVK_UI_Ma.GI() is { } tutorial)
        {
            tutorial.CanAddOne(m_oShowSP, ZRVK_AddType.主界面按钮, name: Words.Job);
            m_oShowBtn.cb = SP_CB;
        }

        Node.Name = d.sp_l;
        m_oIcon.SpriteName = getIconS(d.sp_l);
        // The groups of properties are the game's, named as its author wrote them.
        m_oShowSP_L.Text = d.sp_l == PD_Info.BonusGroup ? MultiLang.S(d.sp_l) : d.sp_l;
        m_oInitL.Set(d.m_oInitL);
        m_oInitL.isSumL = true;
        m_oOneL_P.Position = new Vector2(0, LineHolderY);
        dic_infoL[m_oShowSP_L.Text] = m_oInitL;

        foreach (var (index, line) in d.list_d.Index())
            AddLine(line, isOneColumn ? (index, 0) : Math.DivRem(index, 2), isOneColumn);
        m_oShowPT.FoldAtOnce();
        ShowGTH(false);
    }

    /// <summary>The header was tapped, and the lines are about to fold or unfold.</summary>
    public void Show()
    {
        ShowGTH(!m_oShowPT.IsOpen);
        foreach (var line in dic_infoL.Values)
            line.Flush();
    }

    /// <summary>The header was tapped while the tutorial runs.</summary>
    public void SP_CB()
    {
        ZRVK_UI_Ma.GI()?.TryClick4ZRVK(m_oShowSP);
        Show();
    }

    /// <summary>Shows or hides the exclamation mark.</summary>
    public void ShowGTH(bool shown)
    {
        var mark = (Sprite)m_oGTH.Widget;
        mark.SpriteName = shown ? "感叹号" : "透明";
        mark.Tappable = shown;
        mark.X = m_oShowSP_L.X + m_oShowSP_L.Width + mark.Width;
    }

    /// <summary>The exclamation mark was tapped.</summary>
    public void GTH() => ShowExpain(m_oGTH.Widget, m_oD.sp_l);

    /// <summary>The lines have finished folding or unfolding.</summary>
    public void ShowScaleEnd(bool isOpen)
    {
        if (!isOpen)
            return;
        Node.Ancestors().OfType<ScrollView>().FirstOrDefault()?.ScrollIntoView(Node);
        if (m_oNongFuL is null || ZRVK_UI_Ma.GI() is not { } tutorial)
            return;
        tutorial.CanAddOne(m_oNongFuL.Node, ZRVK_AddType.主界面按钮, name: PD_Info.Farmer);
        tutorial.CheckWait("展示职业");
    }

    /// <summary>Destroys the lines; the sum line stays.</summary>
    public void RemoveListGo()
    {
        foreach (var (name, _) in dic_infoL.Where(entry => !entry.Value.isSumL).ToList())
            dic_infoL.Remove(name);
        G_Fun.RemoveListGo<PD_InfoLabel>(d_list_infoL);
        m_oNongFuL = null;
    }

    public bool getIsSameName(IReadOnlyList<PD_InfoL_D> lines) =>
        lines.Count == d_list_infoL.Count && d_list_infoL.All(shown => lines.Any(line => line.l_tag == shown.GetL_S()));

    public Label getTitleL() => m_oShowSP_L;

    public float getH() => m_oH;

    public OrderedDictionary<string, PD_InfoLabel> getInfoDic() => dic_infoL;

    protected override void Start()
    {
        m_oShowBtn.cb ??= Show;
        m_oGTH.cb = GTH;
        ShowGTH(false);
        m_oInitL.Node.X = m_oW - m_oInitL.Node.Parent!.X;
    }

    private void AddLine(PD_InfoL_D d, (int Row, int Column) cell, bool isWide)
    {
        var line = m_oOneL().Require<PD_InfoLabel>();
        UpMenu.CloneOne(line.Node, t);
        if (isWide)
            line.Widen();
        line.Set(d);
        line.Node.Position = new Vector2(cell.Column == 0 ? FirstColumnX : m_oW, -m_oShowSP_L.Height - m_oH * cell.Row);

        // A line may bear the name of its group, which the sum line has taken.
        dic_infoL[dic_infoL.ContainsKey(d.l_s) ? $"{m_oD.sp_l}/{d.l_s}" : d.l_s] = line;
        d_list_infoL.Add(line);
        if (d.l_tag == PD_Info.Farmer)
            m_oNongFuL = line;
    }
}
