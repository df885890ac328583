/*
 * Draws four portraits by layering shapes, each call in a chain covering the ones before it. Boy
 * and Girl go through Child, Man and Woman through Adult, and both of these start with Figure,
 * which sets the 120 grid and paints fan, neck, robe and face. Features follow, and hair comes
 * last, so a hair shape must leave the eyes free.
 */
namespace Ostravine.Screens;

/// <summary>Head-and-shoulders ink figures on a round fan, on a grid of 120.</summary>
internal static class Portraits
{
    /// <summary>
    /// The lower corners lie on the rim of the fan: (22, 104) is 38 and 44 from the centre, about
    /// 58 away, which is the fan's radius. ChildRobe keeps the same rule.
    /// </summary>
    private const string Robe = "M22 104Q28 84 50 80H70Q92 84 98 104Q82 118 60 118Q38 118 22 104Z";
    private const string ChildRobe = "M32 111Q34 92 51 88H69Q86 92 88 111Q75 118 60 118Q45 118 32 111Z";
    private const string AdultFace = "M42 46Q42 28 60 28Q78 28 78 46Q78 74 60 76Q42 74 42 46Z";
    private const string ChildFace = "M36 62Q36 38 60 38Q84 38 84 62Q84 87 60 87Q36 87 36 62Z";

    private static readonly Color Blush = Theme.Danger.WithAlpha(0.3f);

    public static void Boy(Brush brush) => Child(brush, Theme.Main)
        .Path("M46 42Q60 32 74 42Q70 55 60 56Q50 55 46 42Z", Theme.Ink)
        .Path("M60 38Q50 26 58 18Q70 26 60 38Z", Theme.Ink).Line(55, 35, 65, 35, Theme.Danger, 3);

    public static void Girl(Brush brush) => Child(brush, Theme.Danger)
        .Circle(37, 37, 11, Theme.Ink).Circle(83, 37, 11, Theme.Ink)
        .Path("M35 64Q32 35 60 35Q88 35 85 64Q80 52 72 53H48Q40 52 35 64Z", Theme.Ink)
        .Path("M37 47 47 38M83 47 73 38", Theme.Danger, 3);

    public static void Man(Brush brush) => Adult(brush, Theme.Main)
        .Path("M41 52Q36 24 60 24Q84 24 79 52Q76 38 60 36Q44 38 41 52Z", Theme.Ink)
        .Circle(60, 18, 8, Theme.Ink).Line(45, 19, 75, 16, Theme.Gold, 2)
        .Path("M47 45 56 46.5M73 45 64 46.5", Theme.Ink, 2).Line(56, 66, 64, 66, Theme.Ink, 1.4f);

    public static void Woman(Brush brush) => Adult(brush, Theme.Danger)
        .Path("M38 84Q30 24 60 24Q90 24 82 84Q76 70 77 50Q66 44 60 33Q54 44 43 50Q44 70 38 84Z", Theme.Ink)
        .Path("M46 28Q44 10 62 10Q78 12 74 28Z", Theme.Ink).Line(70, 22, 88, 14, Theme.Gold, 2).Circle(88, 14, 3, Theme.Danger)
        .Path("M56.5 66Q60 63.5 63.5 66Q60 69 56.5 66Z", Theme.Danger);

    private static Brush Child(Brush brush, Color cloth) => Figure(brush, ChildRobe, "M51 88 61 99M69 88 54 110", ChildFace, cloth)
        .Circle(50, 65, 2.2f, Theme.Ink).Circle(70, 65, 2.2f, Theme.Ink)
        .Glow(44, 73, 7, 5, Blush).Glow(76, 73, 7, 5, Blush).Path("M56 75Q60 79 64 75", Theme.Ink, 1.4f);

    /// <summary>
    /// Adds no mouth, unlike Child, so Man and Woman each draw their own.
    /// </summary>
    private static Brush Adult(Brush brush, Color cloth) => Figure(brush, Robe, "M50 80 61 94M70 80 50 114", AdultFace, cloth)
        .Path("M48 52Q52 55 56 52M64 52Q68 55 72 52M60 55 58.5 61H61", Theme.Ink, 1.4f);

    /// <summary>
    /// Fit comes first because all coordinates depend on it. The robe and face hide the ends of the
    /// neck, and the rim goes last to cover the robe's edge.
    /// </summary>
    private static Brush Figure(Brush brush, string robe, string collar, string face, Color cloth) => brush.Fit(120, 120)
        .Circle(60, 60, 58, Theme.Well).Rect(53, 70, 14, 22, Theme.Card)
        .Wash(robe, cloth.WithAlpha(0.9f), cloth.WithAlpha(0.55f)).Path(collar, Theme.Paper, 2.5f)
        .Path(face, Theme.Card).Path(face, Theme.Ink, 1.4f).Circle(60, 60, 58, Theme.FieldEdge, 1.5f);
}
