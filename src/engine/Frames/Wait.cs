namespace Ostravine.Engine;

/// <summary>What a task yields: the condition on which it resumes, never before the next frame.</summary>
public sealed class Wait
{
    private Wait(Func<bool> isOver) => IsOver = isOver;

    internal Func<bool> IsOver { get; }

    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait Seconds(float seconds)
    {
        double due = App.Time + seconds;
        return new Wait(() => App.HasReached(due));
    }
}
