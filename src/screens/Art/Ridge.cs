namespace Ostravine.Screens;

/// <summary>A range of mountains in ink: dark along the crest, fading into mist at the foot.</summary>
/// <param name="seed">Fixes the roughness of the crest and the place of every stroke.</param>
internal sealed class Ridge(int seed, params (float X, float Height, float Spread)[] peaks)
{
    private const float Step = 3;

    public void Paint(Brush brush, float foot, Color ink)
    {
        // Back to front, each on paper of its own, so that a nearer peak hides the one behind it.
        foreach (var (index, peak) in peaks.Index())
        {
            var crest = Crest(peak, foot, seed + index);
            string body = Line(crest) + "Z";
            brush.Wash(body, Theme.Paper.WithAlpha(0.9f), Theme.Paper.WithAlpha(0.8f), Theme.Paper.WithAlpha(0));
            brush.Wash(body, ink, ink.WithAlpha(ink.A * 0.62f), ink.WithAlpha(ink.A * 0.2f), ink.WithAlpha(0));
            PaintTexture(brush, crest, foot, ink, new Random(seed * 31 + index));
        }
    }

    private static List<Vector2> Crest((float X, float Height, float Spread) peak, float foot, int phase)
    {
        List<Vector2> points = [];
        for (float x = peak.X - 2.2f * peak.Spread; x <= peak.X + 2.2f * peak.Spread; x += Step)
        {
            float share = MathF.Exp(-MathF.Pow(Math.Abs(x - peak.X) / peak.Spread, 1.8f));
            float roughness = 0.07f * MathF.Sin(x / 21 + phase * 2.1f) + 0.028f * MathF.Sin(x / 8.3f + phase * 5.3f)
                + 0.01f * MathF.Sin(x / 3.1f + phase);
            points.Add(new Vector2(x, foot - peak.Height * (share + roughness * MathF.Sqrt(share))));
        }
        return points;
    }

    // Dry strokes that run down the slopes, and dots of moss on the crest.
    private static void PaintTexture(Brush brush, List<Vector2> crest, float foot, Color ink, Random hand)
    {
        var summit = crest.MinBy(point => point.Y);
        foreach (var (x, y) in crest.Select(point => (point.X, point.Y)))
        {
            float height = (foot - y) / (foot - summit.Y);
            if (height < 0.35f)
                continue;
            float top = y + (foot - y) * 0.3f * hand.NextSingle() + 4;
            float length = (foot - y) * (0.08f + 0.22f * hand.NextSingle());
            float lean = (x - summit.X) * length / 320;
            string stroke = $"M{x} {top}q{lean + hand.Next(-5, 6)} {length / 2} {lean} {length}";
            brush.Path(stroke, ink.WithAlpha(ink.A * 0.16f * height), 0.8f + 1.8f * hand.NextSingle());
            if (hand.NextSingle() < 0.3f * height)
                brush.Circle(x, y + 3 * hand.NextSingle(), 1 + 2 * ink.A * hand.NextSingle(), ink.WithAlpha(ink.A * height));
        }
    }

    private static string Line(List<Vector2> points) => "M" + string.Join(' ', points.Select(point => $"{point.X} {point.Y}"));
}
