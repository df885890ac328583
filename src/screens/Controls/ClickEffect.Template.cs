namespace Ostravine.Screens;

public partial class ClickEffect
{
    /// <summary>A layer on which every press leaves a ripple of ink.</summary>
    public static Node Template()
    {
        var layer = new Node(nameof(ClickEffect));
        return layer.With(new ClickEffect { effectGo = Ripple, m_oP = layer });
    }

    private static Node Ripple()
    {
        var ring = new Sprite(Sprites.Ring, 24, 24) { Color = Theme.FaintInk.WithAlpha(0.35f) };
        ring.ScaleTo(new Vector2(2.6f), 0.3f).Eased();
        ring.FadeTo(0, 0.3f);
        return ring;
    }
}
