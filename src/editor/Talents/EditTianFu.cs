/*
 * Lets the player edit one talent in four rows: description, rarity, reward and negative flag.
 * SetD stores the talent and calls init, which takes a snapshot and builds the rows from
 * DescribeRows. The binding made there hands over EditInitCB and EditSaveCB, which carry values
 * between rows and talent. Leaving goes through Close, which ends in a save of the package or in
 * Discard.
 */
namespace Ostravine.Editor;

/// <summary>The talent editor. Changes go straight into the talent's row, and are taken back unless they are saved.</summary>
public sealed partial class EditTianFu : EditSV_Table_BaseWin
{
    private const string Description = "描述";
    private const string Rarity = "稀有度";
    private const string Reward = "奖励";
    private const string Negative = "负面";

    private static readonly IReadOnlyDictionary<string, string> Help = new Dictionary<string, string>
    {
        [Rarity] = "稀有度越高出现的几率越低，取值范围为0~3。",
        [Description] = "这个是该天赋的描述文本，为了兼容游戏显示效果，字数不能超过12个。",
        [Reward] = "这个是拥有天赋后直接获得属性加成，只能填写一个属性。",
        [Negative] = "设定该天赋是否为负面天赋，0为非负面，1为负面，在获取所有天赋处会自动删除负面天赋。",
    };

    private readonly PD_BuffOneD _asOpened = new();

    public required BtnC m_oDel { get; init; }
    public string? m_sTF_MD5 { get; set; }

    /// <summary>The row being edited: the table's own, or a new one.</summary>
    public PD_BuffOneD m_oTF_GetSet { get; private set; } = null!;

    private PD_BuffOneD Talent => m_oTF_GetSet;

    /// <summary>Fills the editor; <paramref name="closed"/> hears whether anything was saved.</summary>
    public void SetD(PD_BuffOneD talent, Node? from, Action<bool>? closed)
    {
        (m_oTF_GetSet, m_oFromGo, close_cb) = (talent, from, closed);
        init();
    }

    public override void init()
    {
        md5_go = Talent;
        // Has to run before the rows can write to the talent. A shallow copy is enough for the
        // fields that EditSaveCB changes: strings, numbers and a flag, which are replaced and not
        // altered in place.
        SysFun.ShallowAutoCopy(Talent, _asOpened);
        m_oClose.cb = Close;
        base.init();
        m_oTitle.Text = Talent.name;
        BuildRows(DescribeRows());
        // Index 0 is the description, which DescribeRows lists first; a new order there has to be
        // followed here.
        list_type[0].FlushEditLen();
        ResetPosition();
    }

    /// <summary>Writes the talent table, with <paramref name="isAdd"/> after putting the row into it.</summary>
    public bool Save(bool isAdd)
    {
        if (isAdd)
            Tables.Talents.SetD(Talent);
        bool written = PackageWriter.SaveTalents();
        isSave |= written;
        return written;
    }

    public void Close()
    {
        // A new talent is missing from the table when its first save has failed.
        if (isMd5Same() && Tables.Talents.getD4Name(Talent.name) is not null)
            CloseOK();
        else
            Dialogs.AskToSave("当前天赋已修改，是否要保存？", () => SaveAndClose(isAdd: true), Discard);
    }

    public void Del() => UIManage.GI()?.ShowConfirmWin(
        "你确定要删除该天赋吗？这将无法返回，如有事件引用该天赋，运行游戏时会提示错误，删除引用的天赋才会恢复。",
        () =>
        {
            // SaveAndClose gets false here, because true would put the row back into the table
            // just after its removal.
            Tables.Talents.DelD(Talent.name);
            SaveAndClose(isAdd: false);
        });

    /// <summary>Loads a row from the talent.</summary>
    public void EditInitCB(Node go)
    {
        var row = go.Require<EditType>();
        // Rarity and negative are left out because DescribeRows already passes their values to the
        // rows. A reward without a name gets no sub-row.
        if (row.m_o_etd.title_s == Description)
            row.setEditName(Talent.explain);
        else if (row.m_o_etd.title_s == Reward && !string.IsNullOrEmpty(Talent.add_name))
            row.Add(Talent.add_name, $"{Talent.add_v}");
    }

    /// <summary>Stores a row into the talent.</summary>
    public void EditSaveCB(Node go)
    {
        var row = go.Require<EditType>();
        switch (row.m_o_etd.title_s)
        {
            case Description:
                Talent.explain = row.getEditName();
                break;
            case Rarity:
                Talent.lv = ReadUpTo(3, row, "稀有度取值范围在0~3之间，数值越大稀有度越高，当前数值已超出设定数值，将恢复默认值。");
                break;
            case Negative:
                Talent.is_fumian = ReadUpTo(1, row, "负面设定取值范围在0~1之间，当前数值已超出设定数值，将恢复默认值。0为非负面，1为负面。") == 1;
                break;
            case Reward:
                // The talent holds a single reward, so the last sub-row counts. With none left the
                // name becomes null and the value 0, which EditInitCB reads back as no reward.
                Talent.add_name = row.list_e.LastOrDefault()?.getK();
                Talent.add_v = row.list_e.LastOrDefault()?.getV().ToWholeNumber() ?? 0;
                break;
        }
        G_Fun.Print($"{row.m_o_etd.title_s} {SysFun.getObToJosn(Talent)}");
    }

    /// <summary>Shows the help for a row's title.</summary>
    public void title_cb(string title) => EditEvent.ShowOnlyClickWin(Help.GetValueOrDefault(title));

    protected override void Start()
    {
        m_oDel.cb = Del;
        base.Start();
        UIManage.FixP_PosY(Node);
    }

    /// <summary>
    /// Falls back to 0 above the limit. With most = 3, an entry of 2 returns 2 and becomes the
    /// hint; an entry of 7 opens the notice, rewrites the field to 0 and returns 0.
    /// </summary>
    private static int ReadUpTo(int most, EditType row, string tooHigh)
    {
        int number = row.getEditName().ToWholeNumberOrZero();
        if (number > most)
        {
            EditEvent.ShowOnlyClickWin(tooHigh);
            row.setEditName("0");
            number = 0;
        }
        // An empty field shows the current value as its hint.
        row.m_oEditName.Hint = $"{number}";
        return number;
    }

    private EditTypeD[] DescribeRows()
    {
        var binding = new EditEventGetSetD(null, "TianFu")
        {
            tf_one = Talent,
            m_oInit_A = EditInitCB,
            m_oSave_A = EditSaveCB,
            title_cb = title_cb,
            add_reward_max = 1,
            edit_s_max = 12,
        };
        // A copy, so that the limit of one character for the two number rows leaves the
        // description's 12 untouched.
        var oneDigit = binding.Clone();
        oneDigit.edit_s_max = 1;
        return
        [
            EditTypeD.LongText(Description, "这填写描述(最多12字)", binding),
            EditTypeD.Number(Rarity, $"{Talent.lv}", oneDigit),
            EditTypeD.SubRows(Reward, binding),
            EditTypeD.Number(Negative, Talent.is_fumian ? "1" : "0", oneDigit),
        ];
    }

    /// <summary>
    /// Closes only after a successful write, so a failure leaves the editor open with the edits in
    /// place.
    /// </summary>
    private void SaveAndClose(bool isAdd)
    {
        if (Save(isAdd))
            CloseOK();
    }

    /// <summary>
    /// Copies into the same object instead of swapping the reference, because the talent table may
    /// hold that object.
    /// </summary>
    private void Discard()
    {
        SysFun.ShallowAutoCopy(_asOpened, Talent);
        CloseOK();
    }
}
