namespace Ostravine.Engine;

/// <summary>
/// A clock that moves only when it is told to. Its timers, such as the deadlines of web calls, fall due as it moves, on the
/// thread that moves it, in the order of their due times.
/// </summary>
internal sealed class SteppedClock : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<SteppedTimer> timers = [];
    private DateTimeOffset now = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return now;
    }

    public void Advance(TimeSpan span)
    {
        DateTimeOffset target;
        lock (gate)
            target = now + span;
        while (TakeTimerDueBy(target) is { } timer)
            timer.Fire();
        lock (gate)
            now = target;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock to the earliest timer due by <paramref name="target"/>, and sets when it falls next.</summary>
    private SteppedTimer? TakeTimerDueBy(DateTimeOffset target)
    {
        lock (gate)
        {
            var timer = timers.Where(timer => timer.Due <= target).MinBy(timer => timer.Due);
            if (timer is null)
                return null;
            now = timer.Due > now ? timer.Due : now;
            if (timer.Period > TimeSpan.Zero)
                timer.Due = now + timer.Period;
            else
                timers.Remove(timer);
            return timer;
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset Due { get; set; }
        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                (Due, Period) = (clock.now + dueTime, period == Timeout.InfiniteTimeSpan ? TimeSpan.Zero : period);
                clock.timers.Add(this);
            }
            // A timer that is due at once does not wait for the clock, as a real one would not.
            if (dueTime == TimeSpan.Zero)
                ThreadPool.QueueUserWorkItem(_ => FireIfStillDue());
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.gate)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }

        private void FireIfStillDue()
        {
            bool due;
            lock (clock.gate)
            {
                due = clock.timers.Contains(this) && Due <= clock.now;
                if (due && Period == TimeSpan.Zero)
                    clock.timers.Remove(this);
                else if (due)
                    Due = clock.now + Period;
            }
            if (due)
                Fire();
        }
    }
}
