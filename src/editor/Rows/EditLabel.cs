namespace Ostravine.Editor;

/// <summary>A sub-row: a key with suggestions, a judge list, a value, a delete button and a jump to the event it names.</summary>
public sealed partial class EditLabel : Component
{
    private const int MostSuggestions = 20;
    private const string JumpText = "跳转";
    private const string CreateText = "新建";

    /// <summary>The key field.</summary>
    public required TextField m_oInput { get; init; }

    /// <summary>The value field.</summary>
    public required TextField m_oNumInput { get; init; }

    /// <summary>The suggestions.</summary>
    public required PopupList m_oPop { get; init; }

    /// <summary>The judge list.</summary>
    public required Dropdown m_oPanDuan { get; init; }

    public required BtnC m_oDel { get; init; }

    /// <summary>The jump button.</summary>
    public required BtnC m_oTiaoZhuan { get; init; }

    /// <summary>The template of the editor that the jump button opens.</summary>
    public Func<Node> m_oEditEventOne { get; init; } = EditEvent.Template;

    /// <summary>Suggestions are on.</summary>
    public bool isPop { get; set; } = true;

    public Action<EditLabel>? m_oDelCB { get; private set; }

    /// <summary>The sub-row has started; it ignores changes until then.</summary>
    public bool isInit { get; private set; }

    public bool m_isShowPD { get; private set; }
    public Label m_oInputLabel => m_oInput.Label;
    public Label m_oPanDuanL => m_oPanDuan.Label;

    /// <summary>The row that this one belongs to.</summary>
    public EditType? m_oEditType { get; private set; }

    public EditEventGetSetD m_oE_D { get; private set; } = null!;

    /// <summary>The window.</summary>
    public EditSV_BaseWin? m_oEE { get; private set; }

    /// <summary>The chance in percent of the reward that the sub-row was loaded from; a reward added here has none.</summary>
    public string? Chance { get; set; }

    /// <summary>The key.</summary>
    public string getK() => m_oInput.Text;

    /// <summary>The value. An empty field stands for the 0 that it hints at, since a list cannot hold an empty value.</summary>
    public string getV() => m_oNumInput.Text is "" ? m_oNumInput.Hint : m_oNumInput.Text;

    /// <summary>The text of the judge list.</summary>
    public string getPD() => m_oPanDuanL.Text;

    /// <summary>The label of the jump button.</summary>
    public Label getTZ_L() => m_oTiaoZhuan.Node.Child<Label>("Label");

    /// <summary>The names that the key can have.</summary>
    public List<string> getTagList() => m_isShowPD ? EditData.getHavePD_TagList() : EditData.getTagList();

    /// <summary>The suggestions for a text.</summary>
    public List<string> getPopListS(string s) =>
        s == "" ? [] : [.. getTagList().Where(name => name.Contains(s)).Take(MostSuggestions)];

    public void SetD(Action<EditLabel> delete, string? k, string? v, EditEventGetSetD binding, string? pd, EditSV_BaseWin? window)
    {
        (m_oDelCB, m_oE_D, m_oEE, m_isShowPD) = (delete, binding, window, binding.ShowPD);
        m_oInput.Hint = m_oInput.Text = string.IsNullOrEmpty(k) ? getTagList()[0] : k;
        m_oNumInput.WholeNumbers = binding.isNumL;
        if (!string.IsNullOrEmpty(v))
            m_oNumInput.Text = v;
        SetUpJudge(pd);
        FitKey();
        CheckTZ();
    }

    public void SetEdit(EditType row) => m_oEditType = row;

    /// <summary>Fills the suggestions from the key.</summary>
    public void FlushPop()
    {
        if (isPop)
            m_oPop.Items = getPopListS(getK());
    }

    public void ShowPop()
    {
        m_oPop.Close();
        m_oPop.Open();
    }

    public void InputClick() => Suggest();

    /// <summary>Offers a jump to the event that the key names, or to a new event when the key names nothing.</summary>
    public void CheckTZ()
    {
        bool isJudged = m_oE_D.tag.StartsWith(RowTags.Judgement, StringComparison.Ordinal);
        bool isReward = m_oE_D.tag.StartsWith("reward_", StringComparison.Ordinal);
        bool namesEvent = Tables.Events.getD4Name(getK()) is not null;
        if (isJudged)
            m_oTiaoZhuan.Node.At(510, 0);
        m_oTiaoZhuan.Node.Active = (isJudged || isReward) && (namesEvent || !EditData.getHavePD_TagList().Contains(getK()));
        getTZ_L().Text = namesEvent ? JumpText : CreateText;
    }

    /// <summary>The jump button.</summary>
    public void TiaoZhuan()
    {
        var target = getTZ_L().Text == CreateText ? EditData.NewOneE(-1, getK()) : Tables.Events.getD4Name(getK());
        if (target is null || m_oEE is not { Node.Parent: { } parent } window)
            return;
        var editor = m_oEditEventOne().Require<EditEvent>();
        editor.SetD(target, window.Node, saved =>
        {
            // Other sub-rows may name an event that has just been made, renamed or deleted.
            foreach (var subRow in window.list_type.SelectMany(row => row.list_e))
                subRow.CheckTZ();
            if (saved)
                window.setIsSave(true);
        });
        UpMenu.CloneOne(editor.Node, parent);
    }

    public void Del() => m_oDelCB?.Invoke(this);

    public void OnInputChanged()
    {
        if (!isInit)
            return;
        DropSeparators(m_oInput);
        Suggest();
        StoreKey();
    }

    public void OnInputSumbit()
    {
        if (!isInit)
            return;
        RestoreEmptyKey();
        StoreKey();
        FlushPop();
        ShowPop();
    }

    public void OnInputNumChanged()
    {
        if (!isInit)
            return;
        DropSeparators(m_oNumInput);
        m_oEditType?.Save();
    }

    /// <summary>A suggestion was picked.</summary>
    public void OnPopChanged(string picked)
    {
        if (!isInit)
            return;
        m_oInput.Text = picked;
        StoreKey();
    }

    /// <summary>An entry of the judge list was picked.</summary>
    public void OnPanDuanPopChanged(string picked)
    {
        if (!isInit)
            return;
        m_oPanDuanL.Text = picked;
        m_oEditType?.Save();
    }

    protected override void Start()
    {
        m_oInput.Tapped = InputClick;
        isInit = true;
        m_oDel.cb = Del;
        m_oTiaoZhuan.cb = TiaoZhuan;
    }

    private static void DropSeparators(TextField field) => field.Text = field.Text.Replace(FieldText.Separator, "");

    private void SetUpJudge(string? pd)
    {
        m_oPanDuan.Active = m_isShowPD;
        m_oPanDuan.Items = m_oE_D.pd_list ?? m_oPanDuan.Items;
        if (m_isShowPD)
        {
            m_oPanDuanL.Text = string.IsNullOrEmpty(pd) ? m_oPanDuan.Items[0] : pd;
            MakeRoomForJudge();
        }
        if (m_oE_D.pd_can_choose)
            return;
        m_oPanDuan.Items = [];
        (m_oPanDuan.SpriteName, m_oPanDuan.Tappable) = ("", false);
    }

    // A list that only repeats the key would just cover the next sub-row.
    private void Suggest()
    {
        FlushPop();
        if (m_oPop.Items.Any(name => name != getK()))
            ShowPop();
        else
            m_oPop.Close();
    }

    private void OnKeyFocusChanged(bool isFocused)
    {
        if (isFocused)
            return;
        m_oPop.Close();
        RestoreEmptyKey();
    }

    private void RestoreEmptyKey()
    {
        if (getK() != "")
            return;
        m_oInput.Text = m_oInput.Hint;
        StoreKey();
    }

    private void StoreKey()
    {
        FitKey();
        CheckTZ();
        m_oEditType?.Save();
    }
}
