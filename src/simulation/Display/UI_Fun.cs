namespace Ostravine.Simulation;

/// <summary>Writes the colour markup that labels read.</summary>
public static class UI_Fun
{
    private static readonly (string Name, Color Color)[] Named =
        [("green", Color.Green), ("red", Color.Red), ("yellow", Color.Yellow), ("white", Color.White)];

    /// <summary>RRGGBBAA.</summary>
    public static string color2String(Color c) => $"{Channel(c.R)}{Channel(c.G)}{Channel(c.B)}{Channel(c.A)}";

    /// <summary>A text in a colour. White stands for the label's own colour, and needs no markup.</summary>
    public static string getUILabelString(Color c, string t) => c.IsCloseTo(Color.White) ? t : $"[{color2String(c)}]{t}[-]";

    /// <summary>A text in a colour that is given by its name or its code.</summary>
    public static string getUILabelStringByS(string? colorName, string s) =>
        Array.Find(Named, one => one.Name == colorName) is (not null, var color)
            ? getUILabelString(color, s)
            : $"[{colorName}]{s}[-]";

    /// <summary>A coloured text for a log viewer.</summary>
    public static string getColorL4Debug(Color c, string s) =>
        $"<color={Array.Find(Named, one => one.Color.IsCloseTo(c)).Name ?? "white"}>{s}</color>";

    private static string Channel(float value) => ((int)(value * 255)).ToString("X2");
}
