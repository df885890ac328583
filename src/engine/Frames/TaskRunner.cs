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
        foreach (var task in tasks.ToArray())
        {
            if (task.StartFrame < App.Frame && !Step(task, () => !task.Steps.Current.IsOver() || task.Steps.MoveNext()))
                tasks.Remove(task);
        }
    }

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
