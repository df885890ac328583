namespace Ostravine.Editor;

/// <summary>The editor of the starting save: the life that the trigger analysis and the test runs begin with.</summary>
public sealed partial class EditSD : TopWinBase
{
    private const string SaveQuestion = "当前存档测试环境已修改，是否要保存？这将会影响事件筛选结果，例如添加【修炼天才】天赋 = 1，"
        + "那么是否拥有该天赋的判断条件将会满足，添加某个事件=1也同样会影响是否发生过此事件的判断条件。";

    public required BtnC m_oRun { get; init; }
    public required BtnC m_oClose { get; init; }
    public required ScrollView m_oSV { get; init; }

    /// <summary>The drag area behind the rows.</summary>
    public required Widget m_oSV_W { get; init; }

    public List<EditType> list_type { get; } = [];

    /// <summary>The template of a field row.</summary>
    public Func<Node> m_oType { get; init; } = EditType.Template;

    public required Table m_oTable { get; init; }
    public Action? m_oCB { get; set; }

    /// <summary>The change hash from when the window opened.</summary>
    public string? m_sSD_Md5 { get; private set; }

    /// <summary>The record being edited, a copy of the package's.</summary>
    public EditSD_GetSetD m_oSD_GetSet { get; private set; } = new();

    /// <summary>The life from before a test run.</summary>
    public SaveData? m_oSD_Back { get; private set; }

    /// <summary>The starting save of the active package.</summary>
    public static EditSD_GetSetD getLoadEditSD() => EditSD_GetSetD.Parse(Tables.Package.getE_SD_S());

    /// <summary>Makes a record's life the current one, and with <paramref name="isSave"/> stores the record.</summary>
    public static SaveData FlushSD(EditSD_GetSetD record, bool isSave = true)
    {
        // The write comes first, so that one that fails leaves the current life alone.
        if (isSave)
            record.Store();
        return record.BeginLife();
    }

    public string getE_MD5() => EditSV_BaseWin.HashOf(m_oSD_GetSet);

    /// <summary>The first entry that names nothing or starts before birth, after telling the author; null for none.</summary>
    public string? CheckSD_D()
    {
        var known = EditData.getHavePD_TagList();
        foreach (var entry in m_oSD_GetSet.list_kv)
        {
            // Before year 0 the feed would print negative ages, and a change of the year by content would jump to 0.
            string? flaw = !known.Contains(entry.k) ? "并没有该属性、天赋、或事件"
                : entry is { k: Words.Year, v: < 0 } ? "开始的年份不能小于0"
                : null;
            if (flaw is null)
                continue;
            AlignLeft(UIManage.GI()?.ShowConfirmWin($"{Markup.Escape(entry.k)} 填写错误，{flaw}", null, OnlyOk: true).m_oTitleL, fontSize: 34);
            return entry.k;
        }
        return null;
    }

    /// <summary>Starts a life from the record as it stands.</summary>
    public void Run()
    {
        if (!EditEvent.CheckAllEvent(Node) || CheckSD_D() is not null)
            return;
        // Kept now: the life screen replaces the current life as it starts.
        m_oSD_Back = SaveData.GI().Clone();
        TestRun.Begin(this, SetGameSetting);
    }

    public void SetGameSetting()
    {
        FlushSD(m_oSD_GetSet, isSave: false);
        TestRun.OfferWayBack(this, m_oSD_Back!);
    }

    public void Close()
    {
        if (getE_MD5() == m_sSD_Md5)
            Remove();
        else
            AlignLeft(Dialogs.AskToSave(SaveQuestion, SaveAndClose, Remove), fontSize: 30);
    }

    public void CloseOK() => Remove();

    public void ResetPosition()
    {
        G_Fun.Print(nameof(ResetPosition));
        m_oTable.Arrange();
        m_oSV.KeepInBounds();
        After(EditSV_BaseWin.ResetDelay, DelayResetPosition);
    }

    public void DelayResetPosition()
    {
        G_Fun.Print("DelayTest");
        m_oSV.ResetPosition();
    }

    protected override void Start()
    {
        base.Start();
        EditEvent.CheckSV_Click_Pos(m_oSV, m_oSV_W);
        m_oRun.cb = Run;
        m_oClose.cb = Close;
        G_Fun.RemoveListGo(list_type);
        m_oSD_GetSet = getLoadEditSD();

        var binding = new EditEventGetSetD(null, "SD") { sd_one = m_oSD_GetSet, m_oInit_A = LoadRow, m_oSave_A = StoreRow };
        list_type.AddRange(FieldTable.Fill(m_oTable, m_oType, [EditTypeD.SubRows("奖励", binding)], window: null));
        ResetPosition();
        m_sSD_Md5 = getE_MD5();
    }

    private static void AlignLeft(Label? question, float fontSize)
    {
        question?.FontSize = fontSize;
        question?.Align = Align.Left;
    }

    private void LoadRow(Node row)
    {
        foreach (var entry in m_oSD_GetSet.list_kv)
            row.Require<EditType>().Add(entry.k, $"{entry.v}");
    }

    private void StoreRow(Node row)
    {
        m_oSD_GetSet.list_kv.Clear();
        foreach (var line in row.Require<EditType>().list_e)
            m_oSD_GetSet.AddKV(line.getK(), line.getV().ToWholeNumberOrZero());
    }

    private void SaveAndClose()
    {
        if (CheckSD_D() is not null || !PackageWriter.TrySave(() => FlushSD(m_oSD_GetSet)))
            return;
        EditE_Filter.GI()?.AftSaveFlushWin(change: true);
        Remove();
    }
}
