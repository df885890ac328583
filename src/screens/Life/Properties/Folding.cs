namespace Ostravine.Screens;

/// <summary>Scales a node open and shut at each tap on its own widget.</summary>
public class Folding : Component, ITapListener
{
    private const float Seconds = 0.15f;

    private static readonly Vector2 Flat = new(1, 0);

    public required Node Target { get; init; }
    public required Sprite Chevron { get; init; }

    /// <summary>Hears whether the target has come to rest open.</summary>
    public Action<bool>? Finished { get; set; }

    /// <summary>Open, or on its way there.</summary>
    public bool IsOpen
    {
        get;
        private set
        {
            field = value;
            Chevron.SpriteName = value ? Sprites.Up : Sprites.Down;
        }
    }

    public void FoldAtOnce()
    {
        IsOpen = false;
        Target.StopTweens();
        Target.Scale = Flat;
        Target.Active = false;
    }

    void ITapListener.OnTap()
    {
        IsOpen = !IsOpen;
        Target.Active = true;
        Target.ScaleTo(IsOpen ? Vector2.One : Flat, Seconds, ComeToRest).Eased();
    }

    private void ComeToRest()
    {
        Target.Active = IsOpen;
        Finished?.Invoke(IsOpen);
    }
}
