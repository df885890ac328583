/*
 * App.RunFrame calls Run once a frame, after the scenes have advanced. Components enrol for
 * updates and queue their start, nodes queue their destruction, and Run works through these in a
 * fixed order, with timers, tasks and animations between the updates and the late updates.
 */
namespace Ostravine.Engine;

/// <summary>Runs the phases of a frame in their fixed order.</summary>
internal sealed class FrameLoop
{
    private readonly Queue<Component> pendingStarts = new();
    private readonly Queue<Node> pendingDestruction = new();
    private readonly List<Component> updated = [];
    private readonly List<IAnimation> animations = [];

    public TimerQueue Timers { get; } = new();
    public TaskRunner Tasks { get; } = new();

    public void Enrol(Component component)
    {
        if (component is IUpdate or ILateUpdate)
            updated.Add(component);
    }

    public void StartLater(Component component) => pendingStarts.Enqueue(component);

    public void DestroyLater(Node node) => pendingDestruction.Enqueue(node);

    public void Animate(IAnimation animation) => animations.Add(animation);

    public void Run()
    {
        App.Input.Deliver();
        RunPendingStarts();
        RunUpdates<IUpdate>(component => component.Update);
        Timers.FireDue(beforeEach: RunPendingStarts);
        Tasks.Resume();
        AdvanceAnimations();
        RunUpdates<ILateUpdate>(component => component.LateUpdate);
        // Components woken since the last pass start in this frame, before destruction is
        // completed.
        RunPendingStarts();
        CompleteDestruction();
    }

    public void CompleteDestruction()
    {
        // The queue is drained until empty, so nodes queued by a destruction under way go in the
        // same pass.
        while (pendingDestruction.TryDequeue(out var node))
            node.CompleteDestruction();
        updated.RemoveAll(component => !component.IsAlive);
    }

    private void RunPendingStarts()
    {
        while (pendingStarts.TryDequeue(out var component))
            component.StartIfDue();
    }

    // By index, since a callback may wake more components.
    private void RunUpdates<TPhase>(Func<TPhase, Action> callback)
    {
        // Count is read anew on each turn, so a component enrolled by a callback is reached in
        // this same pass.
        for (int i = 0; i < updated.Count; i++)
        {
            if (updated[i] is TPhase phase && updated[i].TakesUpdates)
                Log.Guard(callback(phase));
        }
    }

    private void AdvanceAnimations()
    {
        // The copy lets Advance add animations; those first move in the next frame.
        foreach (var animation in animations.ToArray())
        {
            // Stays false if Advance throws, which drops the animation.
            bool goesOn = false;
            Log.Guard(() => goesOn = animation.Advance(App.DeltaTime));
            if (!goesOn)
                animations.Remove(animation);
        }
    }
}
