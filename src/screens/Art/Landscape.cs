/*
 * Paints the ink scenes for the title and setup screens, and two strips of hills for other
 * pictures. Title and Setup first give the brush a grid DesignWidth units wide with the same scale
 * both ways, and place everything else in those units. Later strokes cover earlier ones, so Title
 * works from back to front: sky, ridges with mist between them, water, reeds. The ridges are
 * shared fields, and fixed random seeds make every repaint look the same.
 */
namespace Ostravine.Screens;

/// <summary>Ink landscapes. They keep their proportions at any height: a taller screen gets more sky and more river.</summary>
internal static class Landscape
{
    private const string Crane = "M0 6Q9-3 17 8Q24-5 38-3Q26 1 18 13Q10 3 0 6Z";
    private const string Hull = "M0 38Q50 56 122 36L112 47Q60 62 12 49Z";
    private const string Awning = "M26 44Q28 22 48 22Q68 22 70 46Z";
    private const string Ferryman = "M84 44 88 20 94 20 99 42ZM80 19 91 9 102 19Z";

    private static readonly Color FarInk = Color.FromRgb(0x6F8A8A);
    private static readonly Color MiddleInk = Color.FromRgb(0x3F615C);
    private static readonly Color NearInk = Color.FromRgb(0x24332F);

    /// <summary>
    /// Each peak is its X, height above the foot and spread. Later peaks cover earlier ones, and
    /// the index also shapes the crest, so reordering them changes the outlines too.
    /// </summary>
    private static readonly Ridge Far = new(3, (90, 250, 95), (630, 290, 100), (270, 170, 100), (470, 200, 85));
    private static readonly Ridge Middle = new(11, (700, 400, 70), (20, 440, 66), (590, 270, 62), (130, 290, 58), (230, 130, 70));
    private static readonly Ridge Near = new(23, (-10, 390, 62), (735, 300, 66), (70, 200, 48));
    /// <summary>
    /// Leaves the middle open: a peak reaches 2.2 spreads to each side, so x from 220 (110 + 110)
    /// to about 505 (620 - 114.4) stays bare.
    /// </summary>
    private static readonly Ridge Gorge = new(17, (10, 190, 56), (110, 130, 50), (715, 190, 52), (620, 135, 52));
    /// <summary>
    /// Painted on a grid 200 high. Roughness adds at most 0.108 of the height, so the tallest peak,
    /// 180, stays just below the top at 199.4.
    /// </summary>
    private static readonly Ridge Hills = new(5, (70, 150, 90), (600, 180, 95), (250, 100, 90), (450, 120, 75), (710, 110, 60));
    /// <summary>
    /// The outer peaks have to end inside the 720 grid, or the sides would cut them: 170 - 2.2 * 72
    /// is about 12, and 540 + 2.2 * 76 about 707.
    /// </summary>
    private static readonly Ridge Isles = new(7, (170, 140, 72), (540, 180, 76), (300, 95, 80), (430, 115, 66));

    /// <summary>The title screen: a moon over the gorge, and the ferry on the river.</summary>
    public static void Title(Brush brush)
    {
        brush.Stretch(Viewport.DesignWidth, brush.Height * Viewport.DesignWidth / brush.Width);
        // Height is in grid units only after Stretch. Offsets from the middle share extra height
        // equally between sky and river.
        float middle = brush.Height / 2;

        Sprites.Get(Sprites.Paper)(brush);
        brush.Wash(FarInk.WithAlpha(0.42f), FarInk.WithAlpha(0.16f), FarInk.WithAlpha(0), FarInk.WithAlpha(0), FarInk.WithAlpha(0.2f));
        PaintSky(brush, middle);
        Far.Paint(brush, middle + 120, FarInk.WithAlpha(0.42f));
        PaintMist(brush, middle + 60, 330);
        Middle.Paint(brush, middle + 290, MiddleInk.WithAlpha(0.66f));
        PaintMist(brush, middle + 170, 520);
        Near.Paint(brush, middle + 520, NearInk.WithAlpha(0.88f));
        PaintRiver(brush, middle + 470);
        PaintReeds(brush);
    }

    /// <summary>The screens before a life: peaks beside the title, and a far bank under the buttons.</summary>
    public static void Setup(Brush brush)
    {
        brush.Stretch(Viewport.DesignWidth, brush.Height * Viewport.DesignWidth / brush.Width);
        float extra = brush.Height - Viewport.DesignHeight;
        float horizon = 300 + extra / 4;
        // Takes half of the extra height up to 240, reached when extra is 352. With extra at 100
        // the bank is 114 and the horizon 325.
        float bank = Math.Min(240, 64 + extra / 2);

        brush.Place(sky => sky.Wash(FarInk.WithAlpha(0.3f), FarInk.WithAlpha(0)), 0, 0, brush.Width, horizon);
        brush.Glow(616, horizon - 216, 120, 120, Theme.Card.WithAlpha(0.7f)).Circle(616, horizon - 216, 40, Theme.Card);
        Gorge.Paint(brush, horizon, FarInk.WithAlpha(0.5f));
        foreach (var (x, y, width) in new (float, float, float)[] { (500, -258, 30), (540, -236, 22) })
            brush.Place(bird => bird.Fit(38, 16).Path(Crane, NearInk.WithAlpha(0.6f)), x, horizon + y, width, width / 2, -8);
        brush.Place(DistantHills, 0, brush.Height - bank, brush.Width, bank);
    }

    /// <summary>A faint strip that stands on the bottom edge of its box.</summary>
    public static void DistantHills(Brush brush) => Hills.Paint(brush.Stretch(720, 200), 200, FarInk.WithAlpha(0.3f));

    /// <summary>Hills that fade out before the sides of their box, for a picture that stands free on a card.</summary>
    public static void Vignette(Brush brush) => Isles.Paint(brush.Stretch(720, 200), 200, FarInk.WithAlpha(0.4f));

    private static void PaintSky(Brush brush, float middle)
    {
        var moon = new Vector2(570, middle - 490);
        brush.Glow(moon.X, moon.Y, 190, 190, Theme.Card.WithAlpha(0.75f)).Circle(moon.X, moon.Y, 66, Theme.Card);
        brush.Glow(moon.X + 16, moon.Y - 12, 34, 28, Theme.Hairline.WithAlpha(0.45f));
        brush.Glow(moon.X - 60, moon.Y + 44, 170, 13, FarInk.WithAlpha(0.3f));
        brush.Glow(moon.X + 70, moon.Y + 70, 130, 10, FarInk.WithAlpha(0.24f));
        foreach (var (x, y, width) in new (float, float, float)[] { (84, -478, 44), (146, -512, 33), (182, -468, 25) })
            brush.Place(bird => bird.Fit(38, 16).Path(Crane, NearInk.WithAlpha(0.7f)), x, middle + y, width, width / 2, -8);
    }

    /// <summary>
    /// The fainter band mirrors the first, so a larger x moves it left.
    /// </summary>
    private static void PaintMist(Brush brush, float y, float x) => brush
        .Glow(x, y, 380, 52, Theme.Paper.WithAlpha(0.9f))
        .Glow(Viewport.DesignWidth - x - 120, y - 60, 240, 26, Theme.Paper.WithAlpha(0.7f));

    private static void PaintRiver(Brush brush, float shore)
    {
        // The order of the calls to hand matters as much as the seed: one more call in the loop
        // changes every ripple after it.
        var hand = new Random(9);
        for (float y = shore; y < brush.Height; y += 9)
        {
            float x = hand.Next(60, 640);
            brush.Path($"M{x} {y}q20 -2 40 0t{hand.Next(20, 80)} 0", MiddleInk.WithAlpha(0.08f + 0.12f * hand.NextSingle()), 1.3f);
        }
        brush.Glow(400, shore + 82, 84, 9, NearInk.WithAlpha(0.3f)).Place(Ferry, 338, shore + 20, 124, 64);
    }

    /// <summary>
    /// Calls neither Fit nor Stretch, so its coordinates are those of the 124 by 64 box that
    /// PaintRiver gives it.
    /// </summary>
    private static void Ferry(Brush brush) => brush
        .Path(Awning, NearInk.WithAlpha(0.6f)).Path(Hull, NearInk).Path(Ferryman, NearInk)
        .Line(100, 4, 116, 64, NearInk, 1.4f)
        .Path("M8 40 6 20 14 18", NearInk, 1.2f).Glow(14, 25, 14, 14, Theme.Danger.WithAlpha(0.4f)).Circle(14, 24, 3.6f, Theme.Danger);

    private static void PaintReeds(Brush brush)
    {
        var hand = new Random(4);
        for (int reed = 0; reed < 16; reed++)
        {
            float x = reed * 9 + hand.Next(-8, 8);
            // Reeds shorten away from the left edge: the first is 90 to 169 high, the last only 30
            // to 109.
            float height = hand.Next(90, 170) - reed * 4;
            float lean = hand.Next(14, 44);
            var ink = NearInk.WithAlpha(0.3f + 0.4f * hand.NextSingle());
            brush.Path($"M{x} {brush.Height}q2 {-height * 0.6f} {lean} {-height}", ink, 1.5f);
            brush.Path($"M{x + lean} {brush.Height - height}q12 -18 28 -14q-12 3 -28 14Z", ink);
        }
    }
}
