namespace Ostravine.Engine;

/// <summary>The portrait area of the window that the game sees, in pixels from the window's top left corner.</summary>
public readonly record struct Viewport(int Left, int Top, int Width, int Height)
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    // No phone is taller; a window beyond this gets bars above and below.
    private const float TallestRatio = 2.4f;

    /// <summary>Pixels per design unit.</summary>
    public float Scale => Width / (float)DesignWidth;

    /// <summary>The visible area in design units: 720 wide and at least 1280 high.</summary>
    public Rect Area => Rect.Around(Vector2.Zero, new Vector2(DesignWidth, Height / Scale));

    /// <summary>The largest area of a window that is 9:16 or taller, centred.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, Math.Min(windowWidth, windowHeight * DesignWidth / DesignHeight));
        int height = Math.Max(2, Math.Min(windowHeight, (int)(width * TallestRatio)));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToDesign(Vector2 pixel) => new Vector2(pixel.X - Left - Width / 2f, Top + Height / 2f - pixel.Y) / Scale;

    public Vector2 ToPixel(Vector2 design) => new(Left + Width / 2f + design.X * Scale, Top + Height / 2f - design.Y * Scale);
}
