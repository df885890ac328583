namespace Ostravine.Screens;

/// <summary>Puts a short-lived effect wherever the pointer goes down.</summary>
public sealed partial class ClickEffect : Component, IUpdate
{
    private const float Lifetime = 0.5f;

    public Vector2 point;

    public required Func<Node> effectGo { get; init; }
    public required Node m_oP { get; init; }

    /// <summary>What the player sees of the scene; the bars around it show no effect.</summary>
    public Viewport m_oCam => App.Screen;

    public void Update()
    {
        if (App.Input.PressedAt is not { } pressed || !m_oCam.Area.Contains(pressed))
            return;
        var effect = effectGo();
        UpMenu.CloneOne(effect, m_oP);
        effect.WorldPosition = point = pressed;
        After(Lifetime, effect.Destroy);
    }
}
