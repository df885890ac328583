using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>
/// A text with colour markup and links. Its size follows the text at once. Given a width it wraps and grows in height;
/// given a height too, or a number of lines, it ends in an ellipsis where the room runs out.
/// </summary>
public class Label : Widget
{
    private TextLayout? fitted;
    private PrintedText? printed;
    private Align? align;

    public Label(string? text = "", float fontSize = Theme.BodySize)
    {
        Text = text;
        FontSize = fontSize;
        Color = Theme.Ink;
    }

    [AllowNull]
    public string Text { get; set => Restyle(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Restyle(ref field, value); }
    public FontFace Face { get; set => Restyle(ref field, value); }
    public float LetterSpacing { get; set => Restyle(ref field, value); }

    /// <summary>A line is as high as the font size plus this.</summary>
    public float LineSpacing { get; set => Restyle(ref field, value); } = Theme.LineSpacing;

    /// <summary>Follows the pivot until it is set.</summary>
    public Align Align { get => align ?? (Align)(PivotPoint.X * 2); set => Change(ref align, value); }

    /// <summary>Wraps like a given width, but a shorter text makes a narrower label. 0 is no limit.</summary>
    public float MaxWidth { get; set => Restyle(ref field, value); }

    /// <summary>Cuts like a given height, but a shorter text makes a lower label. 0 is no limit.</summary>
    public float MaxHeight { get; set => Restyle(ref field, value); }

    /// <summary>0 is no limit.</summary>
    public int MaxLines { get; set => Restyle(ref field, value); }

    /// <summary>Too long a text is printed smaller, down to <see cref="Theme.SmallestSize"/>, before it is cut.</summary>
    public bool Shrink { get; set => Restyle(ref field, value); }

    /// <summary>Off prints every bracket as it is.</summary>
    public bool ReadsMarkup { get; set => Restyle(ref field, value); } = true;

    /// <summary>How many letters are drawn, without changing the layout; see <see cref="Typewriter"/>.</summary>
    public int VisibleLetters
    {
        get;
        set
        {
            if (Change(ref field, value))
                DropPrinted();
        }
    } = int.MaxValue;

    public override Vector2 Size =>
        new(GivenSize.X > 0 ? GivenSize.X : PrintedSize.X, GivenSize.Y > 0 ? GivenSize.Y : PrintedSize.Y);

    /// <summary>The room that the text takes as it is printed: wrapped, shrunk and cut.</summary>
    public Vector2 PrintedSize => Layout.Size;

    /// <summary>Where on the screen the printed text lies, which may be less than the box.</summary>
    public Rect PrintedBox
    {
        get
        {
            var inset = TextInset();
            var size = PrintedSize;
            return ToWorld(new Rect(Box.Left + inset.X, Box.Top - inset.Y - size.Y, Box.Left + inset.X + size.X, Box.Top - inset.Y));
        }
    }

    /// <summary>The width of the text if nothing confined it.</summary>
    public float NaturalWidth => new TextLayout(Letters(), Style(FontSize, float.MaxValue, 0)).Size.X;

    public string PlainText => ReadsMarkup ? Markup.Strip(Text) : Text;
    public int LetterCount => Layout.Letters.Count;
    public int LineCount => Layout.Lines.Count;

    /// <summary>The text did not fit and ends in an ellipsis.</summary>
    public bool IsCut => Layout.IsCut;

    /// <summary>The payload of the link that the pointer is on, as it is during a tap.</summary>
    public string? LinkUnderPointer => LinkAt(Ui.Pointer);

    /// <summary>Shrinks rather than wraps, as long as that is enough.</summary>
    internal bool PrefersOneLine { get; init; }

    internal TextLayout Layout
    {
        get
        {
            if (fitted?.Style.Align != Align)
            {
                DropPrinted();
                fitted = Fit();
            }
            return fitted;
        }
    }

    private float WrapWidth => GivenSize.X > 0 ? GivenSize.X : MaxWidth > 0 ? MaxWidth : float.MaxValue;

    /// <summary>The payload of the link printed at a point of the screen.</summary>
    public string? LinkAt(Vector2 worldPoint)
    {
        var point = ToLocal(worldPoint);
        return Layout.Letters.FirstOrDefault(placed => BoxOf(placed).Contains(point)).Letter.Link;
    }

    /// <summary>Where on the screen the first letter of a part of the printed text is.</summary>
    public Rect? Locate(string part)
    {
        int index = string.Concat(Layout.Letters.Select(placed => placed.Letter.Rune)).IndexOf(part, StringComparison.Ordinal);
        foreach (var placed in Layout.Letters)
        {
            if (index == 0)
                return ToWorld(BoxOf(placed));
            index -= placed.Letter.Rune.Utf16SequenceLength;
        }
        return null;
    }

    internal override void Paint(SKCanvas canvas, SKPaint paint, Vector2 size, float alpha)
    {
        var inset = TextInset();
        printed ??= new PrintedText(Layout, VisibleLetters);
        printed.Draw(canvas, paint, inset, Color.WithAlpha(Color.A * alpha));
    }

    protected override void OnResized() => fitted = null;

    /// <summary>From the box's top left corner to the text's, with y downwards.</summary>
    private Vector2 TextInset() => (Size - PrintedSize) * new Vector2((int)Align / 2f, 1 - PivotPoint.Y);

    private Rect BoxOf(PlacedLetter placed)
    {
        var inset = TextInset();
        float left = Box.Left + inset.X + placed.X;
        float top = Box.Top - inset.Y - placed.Line * Layout.Style.LineHeight;
        return new Rect(left, top - Layout.Style.LineHeight, left + placed.Width, top);
    }

    private TextLayout Fit()
    {
        var letters = Letters();
        return PrefersOneLine && Fit(letters, maxLines: 1) is { IsCut: false } oneLine ? oneLine : Fit(letters, MaxLines);
    }

    private TextLayout Fit(List<Letter> letters, int maxLines)
    {
        for (float size = FontSize; ; size--)
        {
            var layout = new TextLayout(letters, Style(size, WrapWidth, LinesAllowed(size, maxLines)));
            if (!Shrink || !layout.IsCut || size - 1 < Theme.SmallestSize)
                return layout;
        }
    }

    private int LinesAllowed(float fontSize, int maxLines)
    {
        float height = GivenSize.Y > 0 ? GivenSize.Y : MaxHeight;
        if (height <= 0)
            return maxLines;
        int fitting = Math.Max(1, (int)((height + LineSpacing) / (fontSize + LineSpacing)));
        return maxLines > 0 ? Math.Min(maxLines, fitting) : fitting;
    }

    private TextStyle Style(float fontSize, float wrapWidth, int maxLines) =>
        new(Face, fontSize, LetterSpacing, LineSpacing, Align, wrapWidth, maxLines);

    private List<Letter> Letters() => ReadsMarkup ? Markup.Parse(Text) : Markup.Plain(Text);

    private void Restyle<T>(ref T slot, T value)
    {
        if (Change(ref slot, value))
            fitted = null;
    }

    private void DropPrinted()
    {
        printed?.Dispose();
        printed = null;
    }
}
