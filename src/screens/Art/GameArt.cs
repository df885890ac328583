/*
 * Registers this game's pictures in the sprite table, each under a name. Register does it all in
 * one pass: it adds the drawings of Landscape and Portraits, gives some stock sprites a further
 * name, and wraps each icon's path text in a drawing callback. A new line icon therefore needs
 * only an entry in the Icons table, while a new drawing needs a call of its own.
 */
namespace Ostravine.Screens;

/// <summary>The game's own sprites, under the names that screens and content tables use for them.</summary>
public static class GameArt
{
    public const string TitleLandscape = "标题背景";
    public const string SetupLandscape = "投胎背景";
    public const string DistantHills = "远山";
    public const string Vignette = "小景";

    /// <summary>
    /// The part that both sound icons share. It closes with Z, and what each icon appends begins
    /// with an absolute M, so the joined text stays one valid path.
    /// </summary>
    private const string Speaker = "M3.5 9.5H7L12 5V19L7 14.5H3.5Z";

    private static readonly Dictionary<string, string> StockSprites = new()
    {
        ["循环图标"] = Sprites.Refresh,
        ["播放"] = Sprites.Play,
        ["感叹号"] = Sprites.Alert,
    };

    // Line icons on a grid of 24. The six "职业" icons head the groups of the property panel.
    private static readonly Dictionary<string, string> Icons = new()
    {
        ["对话"] = "M6 4.5H18Q21 4.5 21 7.5V13.5Q21 16.5 18 16.5H11.5L7 20.5V16.5H6Q3 16.5 3 13.5V7.5Q3 4.5 6 4.5ZM8 10.5H16",
        ["联系"] = "M3 5.5H21V18.5H3ZM3.5 6.5 12 13 20.5 6.5",
        ["声音开"] = Speaker + "M15.5 9Q17.5 12 15.5 15M18.3 6.3Q22.5 12 18.3 17.7",
        ["声音关"] = Speaker + "M16 9.5 21 14.5M21 9.5 16 14.5",
        ["职业1"] = "M12 21V11M12 14Q4 14 4 6.5Q12 6.5 12 14M12 11Q12 3.5 20 3.5Q20 11 12 11M7.5 21H16.5",
        ["职业2"] = "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0-19 0ZM9 9H15V15H9Z",
        ["职业3"] = "M20.5 3.5 20 7.5 10.5 16.5 7.5 13.5 16.5 4ZM5.5 11.5 12.5 18.5M8.5 15.5 3.8 20.2",
        ["职业4"] = "M2.5 19.5 9.5 5.5 14 14 16.5 10 21.5 19.5Z",
        ["职业5"] = "M12 6.5Q8 4 3 5V18.5Q8 17.5 12 20Q16 17.5 21 18.5V5Q16 4 12 6.5V20",
        ["职业6"] = "M12 2.5Q13 11 21.5 12Q13 13 12 21.5Q11 13 2.5 12Q11 11 12 2.5Z",
    };

    public static void Register()
    {
        Sprites.Add(TitleLandscape, Landscape.Title, cached: true);
        Sprites.Add(SetupLandscape, Landscape.Setup, cached: true);
        Sprites.Add(DistantHills, Landscape.DistantHills, cached: true);
        Sprites.Add(Vignette, Landscape.Vignette, cached: true);
        // The callback draws nothing, which makes this an empty picture.
        Sprites.Add("透明", _ => { });
        Sprites.Add("男头像-1", Portraits.Boy);
        Sprites.Add("男头像-2", Portraits.Man);
        Sprites.Add("女头像-1", Portraits.Girl);
        Sprites.Add("女头像-2", Portraits.Woman);
        // Get runs during registration, not at drawing, so the stock sprites are looked up at this
        // moment.
        foreach (var (name, stock) in StockSprites)
            Sprites.Add(name, Sprites.Get(stock));
        // Each turn of the loop has its own path variable, so every callback keeps the path it was
        // made with. All icons share the size, colour and last argument given here.
        foreach (var (name, path) in Icons)
            Sprites.Add(name, brush => brush.Fit(24, 24).Path(path, Color.White, 2));
    }
}
