/*
 * Maps sprite names to painting functions in a table that is built once, when the class is first
 * used, and then frozen. Sprites.Find turns to it only after the added sprites, so an added name
 * hides the entry here. Nothing is painted while the table is built: each entry holds a function
 * that is given a brush later and reads the theme's colours then. The helpers chain their calls on
 * that brush, and a later call paints over an earlier one.
 */
using System.Collections.Frozen;

namespace Ostravine.Widgets;

/// <summary>The general art that every window is made of.</summary>
internal static class StockArt
{
    private const string StarShape = "M12 2.2 14.9 8.5 21.8 9.3 16.7 14 18.1 20.8 12 17.4 5.9 20.8 7.3 14 2.2 9.3 9.1 8.5Z";
    /// <summary>
    /// Two half circles, because an arc that ends where it starts draws nothing. The ring spans 2.5
    /// to 21.5, so a stroke 2 wide reaches from 1.5 to 22.5 of the 24 units. More strokes can be
    /// appended if they begin with their own M.
    /// </summary>
    private const string RingShape = "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0-19 0Z";

    /// <summary>
    /// The shadow of Dialog and Sheet reaches outside the box, so those two must stay uncached. A
    /// name listed twice would not fail: the later entry would silently win.
    /// </summary>
    public static readonly FrozenDictionary<string, SpriteArt> All = new Dictionary<string, SpriteArt>
    {
        [Sprites.Paper] = new(Paper, Cached: true),
        [Sprites.Card] = new(Card),
        [Sprites.Dialog] = new(Dialog),
        [Sprites.Sheet] = new(brush => Card(Shadow(brush))),
        [Sprites.Well] = new(brush => brush.Fill(Theme.Well, Theme.Radius)),
        [Sprites.Toast] = new(brush => brush.Fill(Theme.ToastGround, Theme.Radius)),
        [Sprites.Dim] = new(brush => brush.Fill(Theme.Dimming)),
        [Sprites.Hairline] = new(brush => brush.Fill(Theme.Hairline)),
        [Sprites.Flourish] = new(Flourish),
        [Sprites.Seal] = new(brush => brush.Fill(Theme.Danger, 6).Border(Theme.Paper.WithAlpha(0.85f), 3, 1.5f, 4)),
        [Sprites.MainButton] = new(brush => SolidButton(brush, Theme.Main)),
        [Sprites.DangerButton] = new(brush => SolidButton(brush, Theme.Danger)),
        [Sprites.SecondaryButton] = new(brush => Framed(brush, Theme.Card, Theme.Main.WithAlpha(0.7f), Theme.ControlRadius)),
        [Sprites.Field] = new(brush => Framed(brush, Color.White, Theme.FieldEdge, Theme.ControlRadius)),

        [Sprites.Solid] = new(brush => brush.Fill(Color.White)),
        [Sprites.Rounded] = new(brush => brush.Fill(Color.White, Theme.Radius)),
        [Sprites.Pill] = new(brush => brush.Fill(Color.White, float.MaxValue)),
        [Sprites.Disc] = new(brush => brush.Fit(24, 24).Circle(12, 12, 12, Color.White)),
        [Sprites.Ring] = Icon(RingShape),
        [Sprites.Close] = Icon("M5.5 5.5 18.5 18.5M18.5 5.5 5.5 18.5"),
        [Sprites.Left] = Icon("M15 5 8 12 15 19"),
        [Sprites.Right] = Icon("M9 5 16 12 9 19"),
        [Sprites.Up] = Icon("M5 15 12 8 19 15"),
        [Sprites.Down] = Icon("M5 9 12 16 19 9"),
        [Sprites.Arrow] = SolidIcon("M2.5 9.5H12V4.5L21.5 12 12 19.5V14.5H2.5Z"),
        [Sprites.Plus] = Icon("M12 4.5V19.5M4.5 12H19.5"),
        [Sprites.Minus] = Icon("M4.5 12H19.5"),
        [Sprites.Check] = Icon("M4.5 12.5 10 18 19.5 6.5"),
        [Sprites.Star] = SolidIcon(StarShape),
        [Sprites.Refresh] = Icon("M19.6 14.5A8 8 0 1 1 19 8.1M19.8 3.6V8.6H14.8"),
        [Sprites.Play] = SolidIcon("M7.5 5V19L19 12Z"),
        [Sprites.Info] = Icon(RingShape + "M12 11V16.5M12 7.5V7.6"),
        [Sprites.Alert] = Icon(RingShape + "M12 7.5V13M12 16.4V16.5"),
        [Sprites.Edit] = Icon("M4 20 5 15.5 16.5 4 20 7.5 8.5 19ZM14 6.5 17.5 10"),
        [Sprites.Delete] = Icon("M4 7H20M9 6.5V4H15V6.5M6 7.5 7 20.5H17L18 7.5M10.2 11.5V16.5M13.8 11.5V16.5"),
    }.ToFrozenDictionary();

    private static SpriteArt Icon(string path) => new(brush => brush.Fit(24, 24).Path(path, Color.White, 2));

    /// <summary>
    /// The second pass strokes the same outline 1.5 wide, half of it outside the fill, so the shape
    /// grows by 0.75 units all round.
    /// </summary>
    private static SpriteArt SolidIcon(string path) =>
        new(brush => brush.Fit(24, 24).Path(path, Color.White).Path(path, Color.White, 1.5f));

    private static Brush Framed(Brush brush, Color ground, Color edge, float radius) =>
        brush.Fill(ground, radius).Border(edge, radius, Theme.LineThickness);

    private static void SolidButton(Brush brush, Color color) =>
        brush.Fill(color, Theme.ControlRadius).Border(Theme.Paper.WithAlpha(0.28f), Theme.ControlRadius - 4, 1.2f, 4);

    private static void Card(Brush brush) => Framed(brush, Theme.Card, Theme.Hairline, Theme.Radius);

    // Rings stand in for a blurred shadow, which would cost more than the rest of the frame.
    private static Brush Shadow(Brush brush)
    {
        // From ring 1 to 4 the opacity falls from 0.059 to 0.011, while the offset outwards grows
        // from 2 to 8. A fifth ring would come to -0.005, so more rings need a smaller step.
        for (int ring = 1; ring <= 4; ring++)
            brush.Border(Theme.Ink.WithAlpha(0.075f - 0.016f * ring), Theme.Radius + 2 * ring, 2, -2 * ring);
        return brush;
    }

    private static void Dialog(Brush brush)
    {
        Shadow(brush).Fill(Theme.Card, Theme.Radius).Border(Theme.Hairline, Theme.Radius - 6, 1.5f, 10);
        for (int corner = 0; corner < 4; corner++)
        {
            // The corners are visited in order round the box, so that a quarter turn more each
            // time keeps the fret's angle pointing outwards. In a box 300 wide, x is 16 or 260,
            // and 260 + 24 leaves the same 16 at the far side.
            var x = corner is 1 or 2 ? brush.Width - 40 : 16;
            var y = corner >= 2 ? brush.Height - 40 : 16;
            brush.Place(Fret, x, y, 24, 24, 90 * corner);
        }
    }

    private static void Fret(Brush brush) => brush.Path("M1 23V1H23M7 17V7H17", Theme.FieldEdge, 1.5f);

    private static void Flourish(Brush brush)
    {
        var (x, y) = (brush.Width / 2, brush.Height / 2);
        brush.Line(0, y, x - 16, y, Theme.Hairline, 1.5f).Line(x + 16, y, brush.Width, y, Theme.Hairline, 1.5f);
        brush.Place(diamond => diamond.Fill(Theme.Danger.WithAlpha(0.8f), 1), x - 4, y - 4, 8, 8, 45);
    }

    private static void Paper(Brush brush)
    {
        // A fixed seed: the sheet looks the same each time it is painted.
        var grain = new Random(7);
        // Each call takes the next number of the grain, so the order and number of calls decide
        // the whole picture: one call more shifts all that follow.
        float Between(float from, float to) => from + grain.NextSingle() * (to - from);

        brush.Fill(Theme.Paper);
        for (int stain = 0; stain < 8; stain++)
        {
            var color = stain % 2 == 0 ? Theme.Card.WithAlpha(0.25f) : Theme.Hairline.WithAlpha(0.12f);
            brush.Glow(Between(0, brush.Width), Between(0, brush.Height), Between(160, 300), Between(120, 240), color);
        }

        // The count follows the area, which keeps the density equal at every size: 1400 by 900
        // gives 900 fibres.
        for (int fibre = 0; fibre < brush.Width * brush.Height / 1400; fibre++)
        {
            var (x, y) = (Between(0, brush.Width), Between(0, brush.Height));
            var color = fibre % 3 == 0 ? Color.White.WithAlpha(0.3f) : Theme.FaintInk.WithAlpha(Between(0.03f, 0.08f));
            brush.Line(x, y, x + Between(-9, 9), y + Between(-5, 5), color, 0.9f);
        }
    }
}
