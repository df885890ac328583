namespace Ostravine.Core;

/// <summary>The main-thread dispatcher: runs what other threads hand over, after all updates of each frame.</summary>
public class Loom : Component, ILateUpdate
{
    public static int maxThreads = 8;
    public static int numThreads;
    public static bool initialized;

    private static volatile Loom? _current;

    // Each of these three lists is its own lock.
    private readonly List<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<DelayedQueueItem> _BattleDelayed = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];
    private readonly List<Action> _currentActions = [];

    /// <summary>The dispatcher in use, or null.</summary>
    public static Loom? GI() => _current;

    /// <summary>Hands an action to the main thread, from any thread. It is dropped while there is no dispatcher.</summary>
    /// <param name="time">Only 0 leads to a run. With 1 or 2 the action is parked for good; with any other it is dropped.</param>
    public static void QueueOnMainThread(Action action, float time = 0)
    {
        if (_current is not { } loom)
            return;
        if (time == 0)
            Append(loom._actions, action);
        else if (time is 1 or 2)
            Append(time == 1 ? loom._delayed : loom._BattleDelayed, new DelayedQueueItem(time, action));
    }

    /// <summary>Whether an action was parked with the time 2.</summary>
    public static bool isHaveBattleRun() => _current is { _BattleDelayed.Count: > 0 };

    /// <summary>The body of a pool thread: runs an action and counts the thread out.</summary>
    public static void RunAction(object action)
    {
        try
        {
            ((Action)action)();
        }
        catch (Exception)
        {
            Log.Error("RunAction");
        }
        finally
        {
            Interlocked.Decrement(ref numThreads);
        }
    }

    public void LateUpdate()
    {
        // Unlocked on purpose: an action that slips past this test runs in the next frame.
        if (_actions.Count == 0)
            return;
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        _currentActions.ForEach(Log.Guard);
    }

    protected override void Awake() => _current = this;

    protected override void OnDisable()
    {
        if (_current == this)
            _current = null;
    }

    private static void Append<T>(List<T> queue, T item)
    {
        lock (queue)
            queue.Add(item);
    }

    /// <summary>A parked action.</summary>
    public readonly record struct DelayedQueueItem(float time, Action action);
}
