/*
 * Turns the kind of an event into the rows of the editor. Start calls InitChoose and then
 * InitTypes, which reads the kind off the copy and hands its chip to ChooseGo; that settles the
 * selection and has SelChoose rebuild the rows. The event has no field for its kind here:
 * last_type holds it while the editor is open, and CheckEvent shapes the copy to it before a save
 * or a test run.
 */
namespace Ostravine.Editor;

public sealed partial class EditEvent
{
    private const string OptionKind = "选项事件";
    private const string JudgementKind = "判断事件";
    private const string DefaultKind = "默认";
    private const string AddCondition = "添加条件";

    /// <summary>The template of a chip.</summary>
    public Func<Node> m_oChoose { get; init; } = EditChoose.Template;

    /// <summary>The parent of the chips.</summary>
    public required Node m_oChooseP { get; init; }

    public List<EditChoose> list_choose { get; } = [];

    /// <summary>The kind of event whose rows are shown.</summary>
    public string last_type { get; private set; } = DefaultKind;

    /// <summary>
    /// Must run before InitTypes, which looks for the chip in list_choose; with that list empty, an
    /// event of whatever kind would open as the default.
    /// </summary>
    public void InitChoose()
    {
        AddChip(OptionKind, -302);
        AddChip(JudgementKind, -83);
    }

    /// <summary>Shows the rows of the kind that the event has.</summary>
    public void InitTypes()
    {
        CheckSV_Click_Pos(m_oSV, m_oSV_Click);
        // Two options win over a judgement: with action.Count 2 and rand_k set, the kind is
        // OptionKind, and SelChoose then drops the judgement. DefaultKind has no chip, so ChooseGo
        // gets null.
        string kind = m_oEventD.action?.Count == 2 ? OptionKind : m_oEventD.rand_k is not null ? JudgementKind : DefaultKind;
        ChooseGo(list_choose.Find(chip => chip.Node.Name == kind));
    }

    /// <summary>Toggles a chip. With none selected, the event is of the default kind.</summary>
    public void ChooseGo(EditChoose? chosen)
    {
        // Passing the chip that is already selected clears it as well, so none is left and the
        // kind falls back to DefaultKind.
        foreach (var chip in list_choose)
            chip.SetSel(chip == chosen && !chip.isSel());
        SelChoose(list_choose.Find(chip => chip.isSel())?.Node.Name ?? DefaultKind);
        ResetPosition();
    }

    public void SelChoose(string kind)
    {
        ClearListType();
        last_type = kind;
        // The option kind loses the judgement at once, while the default kind keeps it in the copy
        // until CheckEvent, so switching back does not lose it.
        if (kind == OptionKind)
            DropJudgement();
        BuildRows(
        [
            EditTypeD.ShortText("名称", "填写事件名称", Field(nameof(EventOneD.name))),
            EditTypeD.LongText("描述", "在这填写描述", Field(nameof(EventOneD.explain))),
            EditTypeD.SubRows("触发", new(m_oEventD, RowTags.Condition, AddCondition, ShowPD: true, isNumL: false)),
            .. OutcomeRows(kind),
            EditTypeD.Number("优先级", "填写优先级", Field(nameof(EventOneD.priority))),
            EditTypeD.Number("次数", "出现最多次数", Field(nameof(EventOneD.max_time))),
            EditTypeD.Number("间隔", "事件间隔时间", Field(nameof(EventOneD.cd))),
            EditTypeD.Number("权重", "事件的权重", Field(nameof(EventOneD.weight))),
        ]);
    }

    private void AddChip(string kind, float x)
    {
        var chip = m_oChoose().Named(kind).At(x, 510).Require<EditChoose>();
        UpMenu.CloneOne(chip.Node, m_oChooseP);
        chip.SetD(kind, this);
        chip.SetSel(false);
        list_choose.Add(chip);
    }

    private EditTypeD[] OutcomeRows(string kind) => kind switch
    {
        OptionKind => [OptionRow("选项1", RowTags.FirstOption), OptionRow("选项2", RowTags.SecondOption)],
        JudgementKind =>
        [
            EditTypeD.SubRows("判断", new(m_oEventD, RowTags.Judgement, AddCondition, ShowPD: true,
                pd_can_choose: false, isNumL: false)),
            EditTypeD.SubRows("奖励", new(m_oEventD, RowTags.JudgedRewards, ShowPD: true,
                pd_list: [EditType.Success, EditType.Failure], isNumL: false) { pd_is_first = true }),
        ],
        _ => [EditTypeD.SubRows("奖励", new(m_oEventD, RowTags.Rewards, isNumL: false))],
    };

    private EditTypeD OptionRow(string title, string tag) =>
        EditTypeD.ShortText(title, "填写选项文本", new(m_oEventD, tag, isNumL: false)) with { ShowAdd = true };

    private EditEventGetSetD Field(string name) => new(m_oEventD, name);

    /// <summary>
    /// Both lists go together; InitTypes and the check take a null rand_k to mean that there is no
    /// judgement.
    /// </summary>
    private void DropJudgement() => (m_oEventD.rand_k, m_oEventD.rand_v) = (null, null);

    // The check turns a run limit or a weight of 0 into its default, and the rows should say what was saved.
    private void ShowDefaultedNumbers()
    {
        foreach (var row in list_type.Where(row => row.m_o_etd.isNumber))
            row.InitSetGetD();
    }
}
