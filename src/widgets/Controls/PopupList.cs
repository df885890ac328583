namespace Ostravine.Widgets;

/// <summary>
/// A list of texts that drops under a widget, or stands above it where there is more room, on top of everything else.
/// One is open at a time; a pick, a press elsewhere or Escape closes it. A field keeps the focus while its list is used.
/// </summary>
public sealed class PopupList(Widget anchor)
{
    private const float Gap = 6;
    private const float MostRows = 6.5f;
    private const float WidestSheet = 560;

    private Sprite? openSheet;

    /// <summary>Setting them refills an open list, and closes it when there are none.</summary>
    public IReadOnlyList<string> Items
    {
        get;
        set
        {
            field = [.. value];
            if (IsOpen)
                Open();
        }
    } = [];

    /// <summary>The entry picked last; it is marked in the list.</summary>
    public string Value { get; set; } = "";

    public Action<string>? Picked { get; set; }

    public bool IsOpen => openSheet is not null;

    /// <summary>Opens the list if it has entries.</summary>
    public void Open()
    {
        Ui.Router.OpenList?.Close();
        if (Items.Count == 0)
            return;
        openSheet = App.Root.AddChild(BuildSheet());
        Ui.Router.OpenList = this;
        Place(openSheet);
    }

    public void Close()
    {
        if (openSheet is null)
            return;
        openSheet.Destroy();
        openSheet = null;
        Ui.Router.OpenList = null;
    }

    internal bool Holds(Widget? widget) =>
        widget is not null && openSheet is not null && (widget == anchor || widget.IsWithin(openSheet));

    /// <summary>Follows the anchor, for as long as that can be seen.</summary>
    internal void KeepUp()
    {
        bool scrolledAway = anchor.Ancestors().OfType<Panel>().Any(panel => !panel.WorldBox.Overlaps(anchor.WorldBox));
        if (scrolledAway || !Ui.TakesInput(anchor))
            Close();
        else if (openSheet is not null)
            Place(openSheet);
    }

    private Sprite BuildSheet()
    {
        float longest = Items.Max(item => new Label(item) { ReadsMarkup = false }.Width) + 3 * Theme.Padding;
        float width = Math.Max(anchor.WorldBox.Width - 2 * Gap, Math.Min(longest, WidestSheet));
        float height = Math.Min(Items.Count, MostRows) * Theme.TapSize;
        var rows = Items.Select((item, index) => BuildRow(item, width).At(0, -index * Theme.TapSize));
        return new Sprite(Sprites.Sheet, width + 2 * Gap, height + 2 * Gap)
        {
            Name = nameof(PopupList),
            Depth = int.MaxValue,
            Tappable = true,
            Children = [new ScrollView(width, height) { Children = [.. rows] }],
        };
    }

    private Button BuildRow(string item, float width)
    {
        var row = new Button(item, ButtonKind.Plain) { Size = new Vector2(width, Theme.TapSize), Tapped = () => Pick(item) };
        row.Label.At(Theme.Padding - width / 2, 0, Pivot.Left).ReadsMarkup = false;
        if (item == Value)
            (row.Label.Color, row.Label.Face) = (Theme.Main, FontFace.Bold);
        return row;
    }

    private void Place(Sprite sheet)
    {
        var (beside, screen) = (anchor.WorldBox, App.Screen.Area.Grown(new Vector2(-Gap)));
        bool below = beside.Bottom - Gap - sheet.Height >= screen.Bottom || beside.Center.Y > 0;
        sheet.X = Math.Max(screen.Left, Math.Min(beside.Left, screen.Right - sheet.Width)) + sheet.Width / 2;
        sheet.Y = below ? beside.Bottom - Gap - sheet.Height / 2 : beside.Top + Gap + sheet.Height / 2;
    }

    private void Pick(string item)
    {
        Value = item;
        Close();
        Picked?.Invoke(item);
    }
}
