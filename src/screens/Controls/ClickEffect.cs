namespace Ostravine.Screens;

/// <summary>Puts a short-lived effect wherever the pointer goes down.</summary>
public sealed class ClickEffect : Component, IUpdate
{
    private const float Lifetime = 0.5f;

    public Vector2 point;

    public required Func<Node> effectGo { get; init; }
    public required Node m_oP { get; init; }

    /// <summary>A layer on which every press leaves a ripple of ink.</summary>
    public static Node Template()
    {
        var layer = new Node(nameof(ClickEffect));
        return layer.With(new ClickEffect { effectGo = Ripple, m_oP = layer });
    }

    public void Update()
    {
        if (App.Input.PressedAt is not { } pressed)
            return;
        var effect = effectGo();
        UpMenu.CloneOne(effect, m_oP);
        effect.WorldPosition = point = pressed;
        After(Lifetime, effect.Destroy);
    }

    private static Node Ripple()
    {
        var ring = new Sprite(Sprites.Ring, 24, 24) { Color = Theme.FaintInk.WithAlpha(0.35f) };
        ring.ScaleTo(new Vector2(2.6f), 0.3f).Eased();
        ring.FadeTo(0, 0.3f);
        return ring;
    }
}
