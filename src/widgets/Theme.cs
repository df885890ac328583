namespace Ostravine.Widgets;

/// <summary>The look, ink on rice paper: every colour, size and radius, and the pieces that most windows are made of.</summary>
public static class Theme
{
    public const float TitleSize = 56;
    public const float HeadingSize = 36;
    public const float BodySize = 28;
    public const float CaptionSize = 24;
    public const float SmallestSize = 22;
    public const float LineSpacing = 12;

    public const float Margin = 32;
    public const float Padding = 16;
    public const float Radius = 14;
    public const float ControlRadius = 10;
    public const float LineThickness = 1.5f;
    public const float ButtonWidth = 240;
    public const float ButtonHeight = 72;
    public const float IconSize = 32;

    /// <summary>The least height of anything tappable, and the height of fields and list entries.</summary>
    public const float TapSize = 56;

    public static readonly Color Paper = Color.FromRgb(0xF4EEDF);
    public static readonly Color Card = Color.FromRgb(0xFFFCF4);
    public static readonly Color Well = Color.FromRgb(0xEBE3CF);
    public static readonly Color Ink = Color.FromRgb(0x23201C);
    public static readonly Color FaintInk = Color.FromRgb(0x7A7266);
    public static readonly Color Hairline = Color.FromRgb(0xD9CFB8);
    public static readonly Color FieldEdge = Color.FromRgb(0xC2B598);
    public static readonly Color Main = Color.FromRgb(0x2F5D55);
    public static readonly Color Danger = Color.FromRgb(0xB23A2A);
    public static readonly Color Gain = Color.FromRgb(0x2B7F45);
    public static readonly Color Gold = Color.FromRgb(0xB0802A);
    public static readonly Color Link = Color.FromRgb(0x028BD0);

    /// <summary>A ground on which white, black and pure green all show.</summary>
    public static readonly Color Slate = Color.FromRgb(0x6B7872);

    public static readonly Color ToastGround = Ink.WithAlpha(0.85f);
    public static readonly Color Dimming = Ink.WithAlpha(0.55f);
    public static readonly Color Hint = FaintInk.WithAlpha(0.7f);
    public static readonly Color Selection = Main.WithAlpha(0.22f);
    public static readonly Color ScrollBar = Ink.WithAlpha(0.22f);
    public static readonly Color SideBars = Color.FromRgb(0x1B1916);

    /// <summary>Rice paper over the whole screen, whatever its size. Taps go no further.</summary>
    public static Sprite Backdrop() => FullScreen(Sprites.Paper);

    /// <summary>Dims the whole screen behind a dialog. Taps go no further.</summary>
    public static Sprite Dim() => FullScreen(Sprites.Dim);

    /// <summary>The framed sheet of a dialog. Taps go no further; keep content <see cref="Margin"/> from its edge.</summary>
    public static Sprite Dialog(float width, float height) => new(Sprites.Dialog, width, height) { Tappable = true };

    public static Sprite Rule(float width) => new(Sprites.Hairline, width, LineThickness);

    /// <summary>One line that shrinks, and at last is cut short, to stay within a width.</summary>
    public static Label Heading(string text = "", float maxWidth = 560) =>
        new(text, HeadingSize) { Face = FontFace.Heading, LetterSpacing = 2, MaxWidth = maxWidth, MaxLines = 1, Shrink = true };

    public static Label Caption(string text = "") => new(text, CaptionSize) { Color = FaintInk };

    /// <summary>Running text that hangs from the middle of its top edge and grows downwards.</summary>
    public static Label Paragraph(string text, float width) => new(text) { Width = width, Pivot = Pivot.Top, Align = Align.Left };

    public static Sprite Icon(string name, float size = IconSize, Color? color = null) =>
        new(name, size, size) { Color = color ?? Ink };

    /// <summary>A square button that shows only an icon; its node is named after the icon.</summary>
    public static Button IconButton(string icon, ButtonKind kind = ButtonKind.Plain, float size = 64) =>
        new("", kind) { Name = icon, Size = new Vector2(size), Icon = icon };

    /// <summary>Signal colours glare or vanish on paper, so among dark text they print as inks of the same hue.</summary>
    internal static Color Legible(Color marked, Color surroundingText)
    {
        if (IsLight(surroundingText))
            return marked;

        return (marked.R, marked.G, marked.B) switch
        {
            (0, 0, 0) => Ink,
            (1, 0, 0) => Danger,
            (0, 1, 0) => Gain,
            (1, > 0.9f, < 0.1f) => Gold,
            _ when Brightness(marked) is > 0.6f and var brightness => Scaled(marked, 0.52f / brightness),
            _ => marked,
        };
    }

    /// <summary>The wash over a button under the pointer. Light text means a dark ground.</summary>
    internal static Color Highlight(Color text, bool pressed) => IsLight(text)
        ? pressed ? Color.Black.WithAlpha(0.2f) : Color.White.WithAlpha(0.12f)
        : Gold.WithAlpha(pressed ? 0.24f : 0.11f);

    public static bool IsLight(Color color) => Brightness(color) > 0.6f;

    private static float Brightness(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;

    private static Color Scaled(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    private static Sprite FullScreen(string name) =>
        new(name, Viewport.DesignWidth, Viewport.DesignHeight) { Name = "BG", FillsScreen = true, Tappable = true };
}
