namespace Ostravine.Screens;

/// <summary>What a selection list shows, and whom it tells about taps.</summary>
public class SimpleSelWinD
{
    public string? title;

    /// <summary>The text in the top left corner.</summary>
    public string? m_oLeftL;

    /// <summary>One or two column headers.</summary>
    public List<string> colName = [];

    /// <summary>The rows: a name, and optionally the text of the second column.</summary>
    public List<List<string>> sel_listD = [];

    public List<string> list_sp_name = [];

    /// <summary>The rows' payloads, usually <see cref="SimpleSelWinOneD"/>.</summary>
    public List<object?> list_go = [];

    public bool isUnClickClose;
    public string? rightTopText;
    public string? popText;
    public Action<string>? popCB;
    public Action<Label>? rightTopTextCB;
    public List<string> m_oPopList = [];

    /// <summary>The hint under the list.</summary>
    public string? ClickText;

    public string? backText;

    /// <summary>A row's name was tapped; gets the name and its label.</summary>
    public Action<string, Label>? ColCB;

    /// <summary>A row's name was tapped.</summary>
    public Action<TF_ChangeOne>? ColCB4_Go;

    /// <summary>A row was chosen.</summary>
    public Action<TF_ChangeOne>? ClickCB4_Go;

    public Action? m_oWinRemoveCB;

    /// <summary>A row's second button was pressed.</summary>
    public Action<TF_ChangeOne>? m_oSecondCB;

    /// <summary>A row was chosen; gets its name.</summary>
    public Action<string>? ClickCB { get; set; }
}

/// <summary>The usual payload of a row: the key to act on and the text shown.</summary>
public sealed record SimpleSelWinOneD(string tag, string show);

/// <summary>As JSON in place of a row's name, shows that name in a hex colour.</summary>
public class SimpleSelWinD_ColD
{
    public string? name;
    public string? show_color;
}
