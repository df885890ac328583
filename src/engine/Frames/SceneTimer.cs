namespace Ostravine.Engine;

/// <summary>A delayed or repeated call that belongs to a component.</summary>
public sealed class SceneTimer
{
    private bool ended;

    internal SceneTimer(Component owner, float? interval, Action action)
    {
        Owner = owner;
        Interval = interval;
        Action = action;
    }

    /// <summary>True while the timer is still going to fire.</summary>
    public bool IsPending => !ended && !Owner.IsGone;

    internal Component Owner { get; }
    internal float? Interval { get; }
    internal Action Action { get; }
    internal double Due { get; set; }
    internal long SetInFrame { get; } = App.Frame;

    public void Cancel() => ended = true;
}
