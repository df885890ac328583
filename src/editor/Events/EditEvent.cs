namespace Ostravine.Editor;

/// <summary>The event editor. It works on a copy, so the table changes only when the author saves or deletes.</summary>
public sealed partial class EditEvent : EditSV_Table_BaseWin
{
    private const string NewEventQuestion = "当前事件为新建事件，是否要保存？推荐一类事件用统一的名称前缀，在所有事件筛选界面中以名称排序。";

    /// <summary>The drag area behind the rows.</summary>
    public Widget m_oSV_Click => m_oSV_W;

    public required BtnC m_oRun { get; init; }
    public required BtnC m_oSave { get; init; }
    public required BtnC m_oDel { get; init; }

    /// <summary>The copy being edited.</summary>
    public EventOneD m_oEventD { get; private set; } = null!;

    /// <summary>The event's name as it was opened or last saved.</summary>
    public string o_name { get; private set; } = "";

    public string? o_id { get; private set; }

    /// <summary>The change hash of the copy as it was opened or last saved.</summary>
    public string? e_md5 { get; private set; }

    /// <summary>The life from before a test run.</summary>
    public SaveData? m_oBackSD { get; private set; }

    /// <summary>Makes a widget the drag area of a scroll view.</summary>
    public static void CheckSV_Click_Pos(ScrollView sv, Widget w)
    {
        w.Scrolls = sv;
        w.Position = sv.Position;
        w.Size = new Vector2((int)sv.Width, (int)sv.Height);
        sv.ResetPosition();
    }

    /// <summary>
    /// Shows a help text or an objection, with one button. Either is plain text, and an objection names what the author
    /// typed, brackets and all.
    /// </summary>
    public static void ShowOnlyClickWin(string? s, Action? ok = null, string? okS = null)
    {
        if (string.IsNullOrEmpty(s) || UIManage.GI()?.ShowConfirmWin(Markup.Escape(s), ok, okS: okS, OnlyOk: true) is not { } dialog)
            return;
        dialog.getTitleL().Align = Align.Left;
        if (s.Contains("该事件的触发条件，例如说第一年触发了该事件"))
            dialog.getTitleL().At(0, 230);
        if (okS?.Length > 5)
            dialog.SetOK_BtnW(230);
    }

    /// <summary>Makes the game's starting save the current life.</summary>
    public static void InitLoadEditSD() => EditSD.FlushSD(EditSD.getLoadEditSD(), isSave: false);

    public void SetD(EventOneD d, Node? from, Action<bool>? closed = null)
    {
        (m_oEventD, m_oFromGo, close_cb) = (CopyOf(d), from, closed);
        ResetO_Name_ID();
    }

    public void ResetO_Name_ID() => (o_name, o_id) = (m_oEventD.name, m_oEventD.id);

    public string getE_MD5() => HashOf(m_oEventD);

    public override void setIsSave(bool saved) => isSave = true;

    /// <summary>The save button.</summary>
    public void SaveCB() => UIManage.GI()?.ShowConfirmWin("你确定要保存该事件吗？这将无法返回。", () => Save(isAdd: true));

    /// <summary>Writes the event table, with <paramref name="isAdd"/> after checking the copy and putting it in.</summary>
    public bool Save(bool isAdd)
    {
        if (!KeepsCopyUnlessDone(() => IsWritten(isAdd)))
            return false;

        ResetO_Name_ID();
        isSave = true;
        e_md5 = getE_MD5();
        ShowDefaultedNumbers();
        return true;
    }

    /// <summary>Writes the event table as it stands.</summary>
    public bool SaveOnly() => PackageWriter.SaveEvents();

    public void Close()
    {
        if (getE_MD5() != e_md5)
            AskToSave("当前事件已修改，是否要保存？");
        else if (Tables.Events.getD4Name(m_oEventD.name) is null)
            AskToSave(NewEventQuestion);
        else
            CloseOK();
    }

    public void Del() => UIManage.GI()?.ShowConfirmWin("你确定要删除该事件吗？这将无法返回，删除后将关闭本窗口。", () =>
    {
        var removed = Tables.Events.DelName(o_name);
        if (Save(isAdd: false))
            CloseOK();
        else if (removed is not null)
            Tables.Events.SetD4Name(removed, removed.name);
    });

    /// <summary>Shows the copy on the life screen, in the life of the starting save.</summary>
    public void Run()
    {
        if (!CheckAllEvent(Node) || !CheckEvent())
            return;
        m_oBackSD = SaveData.GI().Clone();
        TestRun.Begin(this, SetGameSetting);
    }

    public void SetGameSetting()
    {
        SaveData.SetSD(m_oBackSD!);
        m_oBackSD = SaveData.GI().Clone();
        // The copy happens in the life under test as a step's event would, so that the stored event that it stands for
        // keeps to the same count and interval: a birth, once shown, is not born again at the next press in its stored
        // words, nor under the old name of a copy that was renamed.
        var life = SaveData.GI();
        life.AddEvent(m_oEventD.name, life.m_oTimeD.getTimeSum());
        if (o_name != m_oEventD.name && Tables.Events.getD4Name(o_name) is not null)
            life.AddEvent(o_name, life.m_oTimeD.getTimeSum());
        GIM.G<BottomMenu>()?.RunEvent(null, null, m_oEventD);
        TestRun.OfferWayBack(this, m_oBackSD);
    }

    protected override void Start()
    {
        base.Start();
        if (m_oEventD is null)
            return;
        m_oRun.cb = Run;
        m_oClose.cb = Close;
        m_oSave.cb = SaveCB;
        m_oDel.cb = Del;
        InitLoadEditSD();
        InitChoose();
        InitTypes();
        e_md5 = getE_MD5();
        UIManage.FixP_PosY(Node);
    }

    private static EventOneD CopyOf(EventOneD source) => SysFun.CopyGoFromJosn<EventOneD>(source)!;

    private void AskToSave(string question) => Dialogs.AskToSave(question, SaveAndClose, CloseOK);

    private void SaveAndClose()
    {
        if (Save(isAdd: true))
            CloseOK();
    }

    private bool IsWritten(bool isAdd)
    {
        if (isAdd && !CheckEvent())
            return false;
        if ((NameObjection() ?? (isAdd ? PutIntoTable() : null)) is { } objection)
        {
            Toast.Show(objection);
            return false;
        }
        return SaveOnly();
    }

    private string? NameObjection()
    {
        string name = m_oEventD.name;
        if (name != o_name && EditData.getHavePD_TagList().Contains(name))
            return "该名称已被占用";
        return name.Contains(' ') ? "名称中无法包括空格" : null;
    }

    // The table gets a copy of its own, or edits made after this save would reach it unsaved.
    private string? PutIntoTable() =>
        FieldText.IsLegalName(m_oEventD.name) ? Tables.Events.SetD4Name(CopyOf(m_oEventD), o_name).have_s : FieldText.IllegalName;
}
