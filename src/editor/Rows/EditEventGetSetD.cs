namespace Ostravine.Editor;

/// <summary>What a field row is bound to, and how its sub-rows behave.</summary>
public sealed class EditEventGetSetD(
    EventOneD? one_d,
    string tag,
    string? show_add_s = null,
    bool ShowPD = false,
    bool pd_can_choose = true,
    List<string>? pd_list = null,
    bool isNumL = true)
{
    /// <summary>The event being edited; null in the other editors.</summary>
    public EventOneD? one_d { get; } = one_d;

    /// <summary>The starting save being edited.</summary>
    public EditSD_GetSetD? sd_one { get; set; }

    /// <summary>Shows the help for a title, in place of the event fields' help.</summary>
    public Action<string>? title_cb { get; set; }

    /// <summary>The talent being edited.</summary>
    public PD_BuffOneD? tf_one { get; set; }

    /// <summary>The character limit of the field; 0 for the usual one.</summary>
    public int edit_s_max { get; set; }

    /// <summary>The most sub-rows; 0 for no limit.</summary>
    public int add_reward_max { get; set; }

    /// <summary>Runs once the row has loaded.</summary>
    public Action<Node>? m_oInit_A { get; set; }

    /// <summary>Runs after every store.</summary>
    public Action<Node>? m_oSave_A { get; set; }

    /// <summary>Sub-rows show the judge list: a comparison, or success and failure.</summary>
    public bool ShowPD { get; } = ShowPD;

    public bool pd_can_choose { get; } = pd_can_choose;

    /// <summary>The judge list stands before the key.</summary>
    public bool pd_is_first { get; set; }

    public bool can_show_tz { get; set; }

    /// <summary>The values of sub-rows are whole numbers, and never formulas.</summary>
    public bool isNumL { get; } = isNumL;

    /// <summary>The entries of the judge list; null for the comparisons.</summary>
    public List<string>? pd_list { get; } = pd_list;

    /// <summary>One of <see cref="RowTags"/>, or else the name of a field of the event.</summary>
    public string tag { get; } = tag;

    /// <summary>The text of the add button.</summary>
    public string? show_add_s { get; } = show_add_s;

    public EditEventGetSetD Clone() => (EditEventGetSetD)MemberwiseClone();
}
