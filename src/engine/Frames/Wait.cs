namespace Ostravine.Engine;

/// <summary>What a task yields: the condition on which it resumes, never before the next frame.</summary>
public sealed class Wait
{
    private Wait(Func<bool> isOver, double? due = null) => (IsOver, Due) = (isOver, due);

    internal Func<bool> IsOver { get; }

    /// <summary>The game time at which a wait for some seconds is over; null for a wait on a condition.</summary>
    internal double? Due { get; }

    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait Seconds(float seconds)
    {
        double due = App.Time + seconds;
        return new Wait(() => App.HasReached(due), due);
    }
}
