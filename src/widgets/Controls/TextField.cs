using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>
/// A box to type in. The limit, the whole-number rule and <see cref="Changed"/> concern only what the player does:
/// a text set by code is taken as it is, and silently.
/// </summary>
public partial class TextField : Sprite
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 2;

    private readonly TextBuffer buffer = new();
    private readonly Panel window;
    private readonly Sprite marks;
    private TextComposing? composition;
    private float slid;
    private double caretMovedAt;
    private bool caretLit;
    private bool mustReveal;
    private Rect? reportedCaret;

    public TextField(string hint = "", float width = 320) : base(Sprites.Field, width, Theme.TapSize)
    {
        Label = new Label { Pivot = Pivot.TopLeft, ReadsMarkup = false };
        marks = new Sprite(PaintMarks, 0, 0) { Pivot = Pivot.TopLeft };
        window = AddChild(new Panel { Children = [Label, marks] });
        Hint = hint;
    }

    /// <summary>Prints the text or the hint. Its font is yours to set; its text, colour and place are the field's.</summary>
    public Label Label { get; }

    [AllowNull]
    public string Text
    {
        get => buffer.Text;
        set
        {
            if (Text != (value ?? ""))
                buffer.Text = value ?? "";
            Refresh();
        }
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    [AllowNull]
    public string Hint { get; set => Restyle(ref field, value ?? ""); } = "";

    public float FontSize { get => Label.FontSize; set => Label.FontSize = value; }

    /// <summary>The most characters that can be typed; 0 is no limit.</summary>
    public int Limit { get; set; }

    /// <summary>Typed, pasted or composed text met <see cref="Limit"/>, and what went beyond it was left out.</summary>
    public Action? Cut { get; set; }

    /// <summary>Takes only digits and a leading minus.</summary>
    public bool WholeNumbers { get; set; }

    public bool Password { get; set => Restyle(ref field, value); }

    /// <summary>Wraps, takes Enter as a line break and grows beyond its given height. Usually wants a top pivot.</summary>
    public bool Multiline { get; set => Restyle(ref field, value); }

    /// <summary>Where a single line that is shorter than the field stands.</summary>
    public Align Align { get; set => Restyle(ref field, value); }

    /// <summary>The room between the text and the field's edges, at each side and above and below.</summary>
    public Vector2 Inset { get; set => Restyle(ref field, value); } = new(14, 8);

    public Action? Changed { get; set; }

    /// <summary>Enter was pressed (with Control in a multi-line field); the field has just lost the focus.</summary>
    public Action? Submitted { get; set; }

    public Action<bool>? FocusChanged { get; set; }

    public bool IsFocused { get; private set; }

    public override Vector2 Size =>
        Multiline ? GivenSize with { Y = Math.Max(GivenSize.Y, Label.Height + 2 * Inset.Y) } : GivenSize;

    internal override bool KeepsDrag => IsFocused;

    public override bool Listens => true;

    private bool ShowsHint => buffer.Length == 0 && composition is null;

    /// <summary>The caret among the printed letters, which include those being composed.</summary>
    private int ShownCaret => composition is { } composing
        ? buffer.SelectionStart + CountOf(composing.Text[..Math.Clamp(composing.Caret, 0, composing.Text.Length)])
        : buffer.Caret;

    private Rect WorldCaret
    {
        get
        {
            var top = Label.Layout.CaretAt(ShownCaret) * new Vector2(1, -1);
            return Label.ToWorld(Rect.Between(top, top + new Vector2(CaretWidth, -Label.Layout.Style.LineHeight)));
        }
    }

    /// <summary>Takes the keyboard. A single line is selected whole, so that typing replaces it.</summary>
    public void Focus()
    {
        if (IsFocused)
            return;
        Ui.Focused?.Unfocus();
        (Ui.Router.Focused, IsFocused) = (this, true);
        if (!Multiline)
            buffer.SelectAll();
        CaretMoved();
        FocusChanged?.Invoke(true);
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        (Ui.Router.Focused, IsFocused, composition, reportedCaret) = (null, false, null, null);
        App.Host.SetTextCaret(null);
        Refresh();
        FocusChanged?.Invoke(false);
    }

    public override void Tap()
    {
        if (!IsFocused)
            buffer.MoveTo(PlaceAt(Ui.Pointer));
        Focus();
        base.Tap();
    }

    internal override void Press(bool down)
    {
        if (down)
            PointAt(Ui.Pointer, select: false);
        base.Press(down);
    }

    internal override void DragTo(Vector2 worldPoint) => PointAt(worldPoint, select: true);

    /// <summary>Runs late in each frame while the field has the focus.</summary>
    internal void KeepUp()
    {
        Change(ref caretLit, (App.Time - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds);
        if (mustReveal)
            Reveal();
        if (reportedCaret != WorldCaret)
            App.Host.SetTextCaret(reportedCaret = WorldCaret);
    }

    internal override void Settle()
    {
        Label.MaxWidth = Multiline || ShowsHint ? Math.Max(1, GivenSize.X - 2 * Inset.X) : 0;
        window.Position = Box.Center;
        window.Size = Size - new Vector2(2 * (Inset.X - CaretWidth), 0);

        float room = Width - 2 * Inset.X;
        float spare = Multiline ? 0 : room - Label.Width;
        float caret = Label.Layout.CaretAt(ShownCaret).X;
        slid = IsFocused && spare < 0 ? Math.Clamp(Math.Max(Math.Min(slid, caret), caret - room), 0, -spare) : 0;
        float left = -room / 2 + Math.Max(0, spare) * (int)Align / 2 - slid;
        Label.Position = new Vector2(left, Multiline ? Height / 2 - Inset.Y : Label.Height / 2);
        (marks.Position, marks.Size) = (Label.Position, Label.Size);
    }

    internal override void Paint(SKCanvas canvas, SKPaint paint, Vector2 size, float alpha)
    {
        base.Paint(canvas, paint, size, alpha);
        if (IsFocused || IsHovered)
        {
            new Brush(canvas, paint, size, Color.White.WithAlpha(alpha))
                .Border(IsFocused ? Theme.Main : Theme.FaintInk, Theme.ControlRadius, IsFocused ? 2.5f : Theme.LineThickness);
        }
    }

    protected override void OnResized() => Refresh();

    private static int CountOf(string text) => text.EnumerateRunes().Count();

    private void Restyle<T>(ref T slot, T value)
    {
        slot = value;
        Refresh();
    }

    private void Refresh()
    {
        // Null while the base class is being constructed.
        if (window is null)
            return;

        string text = composition is null ? Text : buffer.Before + composition.Text + buffer.After;
        if (!Multiline)
            text = text.Replace('\n', ' ');
        Label.Text = ShowsHint ? Hint : Password ? new string('•', CountOf(text)) : text;
        Label.Color = ShowsHint ? Theme.Hint : Theme.Ink;
        (Label.MaxLines, Label.Shrink) = ShowsHint && !Multiline ? (1, true) : (0, false);
        Settle();
        Invalidate();
    }

    private void CaretMoved()
    {
        (caretMovedAt, caretLit, mustReveal) = (App.Time, true, true);
        Refresh();
    }

    private void Reveal()
    {
        mustReveal = false;
        foreach (var view in this.Ancestors().OfType<ScrollView>())
            view.ScrollIntoView(Height + 2 * Theme.Padding < view.Height ? WorldBox : WorldCaret);
    }

    private int PlaceAt(Vector2 worldPoint) => Label.Layout.IndexNear(Label.ToLocal(worldPoint) * new Vector2(1, -1));

    private void PointAt(Vector2 worldPoint, bool select)
    {
        if (!IsFocused || composition is not null)
            return;
        // A starting value that only repeats the hint is there to be typed over, however often the field is clicked.
        if (!Multiline && Text == Hint)
            buffer.SelectAll();
        else
            buffer.MoveTo(PlaceAt(worldPoint), select);
        CaretMoved();
    }

    /// <summary>Paints the selection, the line under a composition and the caret over the label.</summary>
    private void PaintMarks(Brush brush)
    {
        if (!IsFocused)
            return;

        var layout = Label.Layout;
        float line = layout.Style.LineHeight;
        int end = composition is null ? buffer.SelectionEnd : buffer.SelectionStart + CountOf(composition.Text);
        foreach (var run in layout.Letters.Take(buffer.SelectionStart..end).GroupBy(placed => placed.Line))
        {
            var (left, width) = (run.First().X, run.Sum(placed => placed.Width));
            if (composition is null)
                brush.Rect(left, run.Key * line, width, line, Theme.Selection);
            else
                brush.Rect(left, (run.Key + 1) * line - 4, width, 2, Theme.Main);
        }

        var caret = layout.CaretAt(ShownCaret);
        if (caretLit && (composition is not null || !buffer.HasSelection))
            brush.Rect(caret.X - CaretWidth / 2, caret.Y + 4, CaretWidth, line - 8, Theme.Main);
    }
}
