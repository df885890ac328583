namespace Ostravine.Widgets;

/// <summary>Art by name: the toolkit's own, and whatever higher layers add.</summary>
public static class Sprites
{
    // Grounds, in the theme's colours.
    public const string Paper = "paper";
    public const string Card = "card";
    public const string Dialog = "dialog";
    public const string Sheet = "sheet";
    public const string Well = "well";
    public const string Toast = "toast";
    public const string Dim = "dim";
    public const string Hairline = "hairline";
    public const string Flourish = "flourish";
    public const string Seal = "seal";
    public const string MainButton = "main-button";
    public const string SecondaryButton = "secondary-button";
    public const string DangerButton = "danger-button";
    public const string Field = "field";

    // Shapes and icons, painted white so that they take the sprite's colour.
    public const string Solid = "solid";
    public const string Rounded = "rounded";
    public const string Pill = "pill";
    public const string Disc = "disc";
    public const string Ring = "ring";
    public const string Close = "close";
    public const string Left = "left";
    public const string Right = "right";
    public const string Up = "up";
    public const string Down = "down";
    public const string Arrow = "arrow";
    public const string Plus = "plus";
    public const string Minus = "minus";
    public const string Check = "check";
    public const string Star = "star";
    public const string Refresh = "refresh";
    public const string Play = "play";
    public const string Info = "info";
    public const string Alert = "alert";
    public const string Edit = "edit";
    public const string Delete = "delete";

    private static readonly Dictionary<string, SpriteArt> Added = [];

    public static IEnumerable<string> Names => StockArt.All.Keys.Union(Added.Keys);

    /// <summary>
    /// Adds or replaces a sprite. Mark large or intricate art as <paramref name="cached"/>: it is then painted once for
    /// each size and tint instead of every frame, and must stay inside its box.
    /// </summary>
    public static void Add(string name, Art art, bool cached = false) => Added[name] = new SpriteArt(art, cached);

    /// <summary>The art of a name, to be used inside other art or added under a second name.</summary>
    public static Art Get(string name) => Find(name)?.Paint ?? throw new KeyNotFoundException($"Unknown sprite: {name}");

    internal static SpriteArt? Find(string name) => Added.GetValueOrDefault(name) ?? StockArt.All.GetValueOrDefault(name);
}

/// <summary>An entry of <see cref="Sprites"/>.</summary>
internal sealed record SpriteArt(Art Paint, bool Cached = false);
