namespace Ostravine.Editor;

/// <summary>A scroll view with its drag area, taking all of the screen's height but the room kept above and below.</summary>
public sealed class ScrollArea : Node
{
    private const float AreaWidth = 696;

    private readonly Sprite _sheet;

    /// <param name="onSheet">Puts a card behind the view, for rows that have no ground of their own.</param>
    public ScrollArea(float above, float below, bool onSheet = false) : base(nameof(ScrollArea))
    {
        (Above, Below) = (above, below);
        _sheet = AddChild(new Sprite(onSheet ? Sprites.Card : ""));
        Handle = AddChild(new Widget());
        View = AddChild(new ScrollView(AreaWidth, Viewport.DesignHeight - above - below) { Padding = onSheet ? 14 : 4 });
        Add(new FollowsScreen(Fit));
    }

    public ScrollView View { get; }

    /// <summary>Lies behind the rows, so that blank space drags the view too.</summary>
    public Widget Handle { get; }

    public float Above { get; set; }
    public float Below { get; set; }

    /// <summary>Takes the room anew, after <see cref="Above"/> or <see cref="Below"/> has changed.</summary>
    public void Fit() => Fit(App.Screen.Area);

    private void Fit(Rect screen)
    {
        foreach (var widget in (Widget[])[_sheet, Handle, View])
        {
            widget.Size = new Vector2(AreaWidth, screen.Height - Above - Below);
            widget.WorldPosition = new Vector2(0, (Below - Above) / 2);
        }
        _sheet.Height += 2 * Theme.LineThickness;
    }
}
