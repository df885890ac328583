namespace Ostravine.Screens;

/// <summary>One entry of the feed: an event's text, the age at which it happened, and its two options if it has them.</summary>
public partial class MainMidTextOne : Component
{
    private const float RoomUnderText = 23;
    private const float RoomForOptions = 65;
    private const float LeastHeight = 70;
    private const float OptionX = 140;
    private const float OptionRise = 35;
    private const float OptionSlack = 5;

    /// <summary>The option buttons; empty unless the event has two options.</summary>
    public readonly List<BtnC> list_c = [];

    /// <summary>The text as it was before an answer was appended.</summary>
    public string? cb_pre_s;

    /// <summary>The event that is shown.</summary>
    public EventOneD m_oE = null!;

    /// <summary>The text.</summary>
    public required Label m_oL { get; init; }

    /// <summary>The age or month; empty in all but the first entry of a step.</summary>
    public required Label m_oTimeL { get; init; }

    /// <summary>The template of an option button.</summary>
    public required Func<Node> m_oBtn { get; init; }

    public float Height { get => ((Widget)Node).Height; private set => ((Widget)Node).Height = value; }

    /// <summary>The options are shown and not answered yet.</summary>
    public bool IsOpen => list_c is [{ Node.Active: true }, ..];

    /// <summary>Presses run this wait event's option again instead of stepping.</summary>
    public bool IsWaiting { get; internal set; }

    public static Label getBtnL(Node go) => go.Child<Label>("L");

    public void Set(EventOneD e, string? reward_s)
    {
        m_oE = e;
        IsWaiting = e.getIsWaitEvent();
        // An event's text is its author's, and the list of changes is plain text of names and numbers: both read as
        // written, brackets and all.
        Write(Markup.Escape(e.explain ?? ""), Tinted(Theme.FaintInk, Markup.Escape(reward_s ?? "")));
        if (e.action is { Count: 2 } options)
            AddOptions(options);
        else
            Height = Math.Max(m_oL.Height + RoomUnderText, LeastHeight);
    }

    public void SetTime(string? s)
    {
        m_oTimeL.Text = s;
        DrawMargin();
    }

    /// <summary>An option button was tapped.</summary>
    public void CB(Node go)
    {
        if (!MainMidText.IsGateOpen)
            return;

        string option = getBtnL(go).Text;
        ShowOptions(false);
        cb_pre_s = m_oL.Text;
        m_oL.Text = Answered(option);
        DoEvent(option);
    }

    /// <summary>Whether this entry lets a press step. A wait event takes the press for a rerun instead.</summary>
    public bool IsChoose()
    {
        if (!IsWaiting)
            return !IsOpen;
        if (MainMidText.IsGateOpen)
        {
            // Cleared first, so that an option which throws lets go of the life too.
            IsWaiting = false;
            IsWaiting = m_oE.RerunWait();
            MainMidText.ReportRun(m_oE.action![0], m_oE);
        }
        return false;
    }

    /// <summary>Takes the answer back and offers the options again.</summary>
    public void Back()
    {
        ShowOptions(true);
        m_oL.Text = cb_pre_s ?? m_oL.Text;
    }

    public bool isHaveTime() => m_oTimeL.Text != "";

    public bool isHaveChoose() => list_c.Count > 0;

    public void DoEvent(string text) => MainMidText.DoEvent(text, m_oE, isChoose: true);

    public EventOneD getE() => m_oE;

    private static string Tinted(Color color, string? text) =>
        string.IsNullOrEmpty(text) ? "" : UI_Fun.getUILabelString(color, text);

    // A list of changes that runs over the end of a line moves down whole, when that takes no more room.
    private void Write(string? text, string changes)
    {
        m_oL.Text = text + changes;
        if (changes != "" && BodyText(text + "\n" + changes).LineCount <= m_oL.LineCount)
            m_oL.Text = text + "\n" + changes;
    }

    private string Answered(string option) => m_oL.Text + "\n\n" + Tinted(Theme.Main, Markup.Escape(option));

    private void ShowOptions(bool shown) => list_c.ForEach(button => button.Node.Active = shown);

    private void AddOptions(List<string> options)
    {
        list_c.AddRange(options.Select(AddOption));
        float growth = GrowOptionsToFit();
        float height = Math.Max(m_oL.Height + RoomUnderText + RoomForOptions + growth, LeastHeight);

        // The entry keeps its height when it is answered, so it needs the room for either answer from the start.
        Height = Math.Max(height, options.Max(HeightWhenAnswered));
        foreach (var (index, button) in list_c.Index())
            button.Node.Position = new Vector2(index == 0 ? -OptionX : OptionX, OptionRise - Height + growth / 2);
    }

    private BtnC AddOption(string option)
    {
        var button = m_oBtn().Require<BtnC>();
        UpMenu.CloneOne(button.Node, OptionRow);
        button.isAllCB = false;
        button.g_cb = CB;
        var label = getBtnL(button.Node);
        // An option is the author's text, whatever brackets it holds.
        label.ReadsMarkup = false;
        label.Text = option;
        button.Widget.Width = Math.Max(button.Widget.Width, label.PrintedSize.X + OptionSlack);
        return button;
    }

    private float HeightWhenAnswered(string option) => BodyText(Answered(option)).Height;
}
