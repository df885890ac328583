namespace Ostravine.Editor;

/// <summary>A field row: a title, a text field and sub-rows. Every change goes into the edited record at once.</summary>
public sealed partial class EditType : Component
{
    private const int LongTextLimit = 150;
    private const int ShortTextLimit = 10;
    private const int NumberLimit = 5;

    public required Label m_oTitle { get; init; }
    public required Label m_oAddL { get; init; }

    /// <summary>The text field.</summary>
    public required TextField m_oEditName { get; init; }

    public required BtnC m_oAdd { get; init; }

    /// <summary>The line above the row.</summary>
    public required Node Divider { get; init; }

    /// <summary>The template of a sub-row.</summary>
    public Func<Node> m_oEditL { get; init; } = EditLabel.Template;

    public Sprite m_oEditSP => m_oEditName;

    /// <summary>The sub-rows.</summary>
    public List<EditLabel> list_e { get; } = [];

    public bool m_oIsLongS { get; private set; }

    /// <summary>Loading is over, so changes are the author's.</summary>
    public bool is_init { get; private set; }

    public float init_w { get; private set; }
    public float init_h { get; private set; }

    /// <summary>The height that the field had last.</summary>
    public float pre_h { get; private set; }

    public EditTypeD m_o_etd { get; private set; } = null!;

    /// <summary>The handlers by tag. Each takes the tag, and true to load the row or false to store it.</summary>
    public Dictionary<string, Action<string, bool>> dic_fun { get; } = [];

    /// <summary>The window; the starting-save editor gives none.</summary>
    public EditSV_BaseWin? m_oEE { get; private set; }

    private EditEventGetSetD Binding => m_o_etd.get_set_d;

    /// <summary>What the row shows and is bound to.</summary>
    public EditTypeD getETD() => m_o_etd;

    public List<EditLabel> getListEdit() => list_e;

    public string getEditName() => m_oEditName.Text;

    public void setEditName(string? s) => m_oEditName.Text = s;

    public void SetD(EditTypeD d, EditSV_BaseWin? window)
    {
        (m_o_etd, m_oEE) = (d, window);
        RegisterHandlers();
        (init_w, init_h) = (m_oEditSP.Width, m_oEditSP.Height);
        m_oTitle.Text = d.title_s;
        m_oAdd.Node.Active = d.ShowAdd;
        SetUpField(d);
        if (!d.ShowEditS)
            m_oAdd.Node.X = -108;
        InitSetGetD();
        Binding.m_oInit_A?.Invoke(Node);
        is_init = true;
    }

    /// <summary>Loads the row from the event, when it has one.</summary>
    public void InitSetGetD()
    {
        if (Binding.one_d is null)
            return;
        if (!string.IsNullOrEmpty(Binding.show_add_s))
            m_oAddL.Text = Binding.show_add_s;
        RunHandler(isLoad: true);
    }

    /// <summary>Stores the row into the edited record.</summary>
    public void Save()
    {
        if (!is_init)
            return;
        RunHandler(isLoad: false);
        Binding.m_oSave_A?.Invoke(Node);
    }

    /// <summary>The add button.</summary>
    public void CB()
    {
        if (Add() is { } added)
            Node.Ancestors().OfType<ScrollView>().FirstOrDefault()?.ScrollIntoView(added.Node);
    }

    /// <summary>Adds a sub-row and returns it; null when the row has all that it may have.</summary>
    public EditLabel? Add(string? k = null, string? v = null, string? pd = null, bool isReset = true)
    {
        if (Binding.add_reward_max != 0 && list_e.Count >= Binding.add_reward_max)
        {
            Toast.Show($"该属性最多只能添加{Binding.add_reward_max}个");
            return null;
        }

        var subRow = m_oEditL().Require<EditLabel>();
        UpMenu.CloneOne(subRow.Node, Node);
        subRow.SetD(DelEditL, k, v, Binding, pd, m_oEE);
        subRow.SetEdit(this);
        list_e.Add(subRow);
        flushListPos();
        if (isReset)
            ResetWindow();
        Save();
        return subRow;
    }

    /// <summary>Removes a sub-row.</summary>
    public void DelEditL(EditLabel subRow)
    {
        list_e.Remove(subRow);
        subRow.Node.Destroy();
        flushListPos();
        ResetWindow();
        Save();
    }

    public void flushListPos()
    {
        foreach (var (index, subRow) in list_e.Index())
            subRow.Node.At(-250, -70 - 65 * index);
    }

    /// <summary>Sizes the field to its text.</summary>
    public void FlushEditLen()
    {
        var label = m_oEditName.Label;
        float height = Math.Max(init_h, label.PrintedSize.Y - label.LineSpacing + 22);
        m_oEditSP.Size = new Vector2(Math.Max(init_w, label.PrintedSize.X + 35), height);
        if (pre_h != 0 && pre_h != height)
            ResetWindow();
        pre_h = height;
    }

    public void OnInputChange()
    {
        if (m_oIsLongS)
            FlushEditLen();
        Save();
    }

    /// <summary>Shows the help for the row.</summary>
    public void TitleCB()
    {
        if (Binding.title_cb is { } help)
            help(m_oTitle.Text);
        else
            EditEvent.ShowOnlyClickWin(EditData.getTypeExplainS(m_oTitle.Text));
    }

    protected override void Start()
    {
        m_oAdd.cb = CB;
        m_oTitle.Require<BtnC>().cb = TitleCB;
    }

    private void SetUpField(EditTypeD d)
    {
        m_oIsLongS = d.isLongS;
        m_oEditName.Active = d.ShowEditS;
        if (!string.IsNullOrEmpty(d.defult_s))
            m_oEditName.Hint = d.defult_s;

        int usualLimit = d.isNumber ? NumberLimit : d.isLongS ? LongTextLimit : ShortTextLimit;
        m_oEditName.Limit = Binding.edit_s_max != 0 ? Binding.edit_s_max : usualLimit;
        m_oEditName.WholeNumbers = d.isNumber;
        m_oEditName.Multiline = d.isLongS;
        m_oEditName.Align = d.isLongS ? Align.Left : Align.Center;
        if (!d.isNumber)
            m_oEditName.TellsWhenCut();
        if (d.isLongS)
            (m_oEditName.Label.Width, m_oEditName.Inset) = (470, new Vector2(15, 11));
        else if (d.isNumber)
            m_oEditSP.Width = 150;
        else if (d.ShowAdd)
            m_oEditSP.Width = FieldWidthBesideButton;
    }

    // Once the author is at work, scrolling back to the top would take the row out from under the pointer or the caret.
    private void ResetWindow()
    {
        if (is_init)
            m_oEE?.m_oSV.KeepInBounds();
        else
            m_oEE?.ResetPosition();
    }
}
