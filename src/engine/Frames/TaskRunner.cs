namespace Ostravine.Engine;

/// <summary>Resumes the components' tasks, each at most once in a frame.</summary>
internal sealed class TaskRunner
{
    private readonly List<RunningTask> tasks = [];

    public void Start(Component owner, IEnumerable<Wait> steps)
    {
        var task = new RunningTask(owner, steps.GetEnumerator(), App.Frame);
        if (Step(task, task.Steps.MoveNext))
            tasks.Add(task);
    }

    public void Resume()
    {
        foreach (var task in InTurn())
        {
            if (task.StartFrame < App.Frame && !Step(task, () => !task.Steps.Current.IsOver() || task.Steps.MoveNext()))
                tasks.Remove(task);
        }
    }

    // Waits for some seconds take their turns by due time, as timers do, so that a long frame keeps their order.
    // A wait on a condition keeps its place.
    private RunningTask[] InTurn()
    {
        var turn = tasks.ToArray();
        int[] timed = [.. Enumerable.Range(0, turn.Length).Where(index => DueOf(turn[index]) is not null)];
        var byDue = timed.Select(index => turn[index]).OrderBy(DueOf).ToArray();
        for (int k = 0; k < timed.Length; k++)
            turn[timed[k]] = byDue[k];
        return turn;
    }

    private static double? DueOf(RunningTask task) => task.Steps.Current?.Due;

    private static bool Step(RunningTask task, Func<bool> step)
    {
        bool goesOn = false;
        if (!task.Owner.IsGone)
            Log.Guard(() => goesOn = step());
        if (!goesOn)
            Log.Guard(task.Steps.Dispose);
        return goesOn;
    }

    private sealed record RunningTask(Component Owner, IEnumerator<Wait> Steps, long StartFrame);
}
