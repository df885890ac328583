/*
 * Holds timers until FrameLoop fires the due ones, once a frame, earliest due time first.
 */
namespace Ostravine.Engine;

/// <summary>The pending timers, in the order they were set.</summary>
internal sealed class TimerQueue
{
    private readonly List<SceneTimer> timers = [];

    public SceneTimer Add(Component owner, float delay, float? interval, Action action)
    {
        var timer = new SceneTimer(owner, interval, action) { Due = App.Time + delay };
        timers.Add(timer);
        return timer;
    }

    public void FireDue(Action beforeEach)
    {
        timers.RemoveAll(timer => !timer.IsPending);
        if (!timers.Exists(IsDue))
            return;

        foreach (var timer in timers.Where(IsDue).OrderBy(timer => timer.Due).ToList())
        {
            // Components woken by the previous action start before the next one runs.
            beforeEach();
            // An earlier action may have cancelled this timer or ended its owner.
            if (!timer.IsPending)
                continue;
            // Rescheduled before the action, so the action can still cancel it. Missed rounds are
            // skipped: due 2, interval 0.5, time 3 gives 3, not 2.5.
            if (timer.Interval is { } interval)
                timer.Due = Math.Max(timer.Due + interval, App.Time);
            else
                timer.Cancel();
            Log.Guard(timer.Action);
        }
    }

    private static bool IsDue(SceneTimer timer) => timer.SetInFrame < App.Frame && App.HasReached(timer.Due);
}
