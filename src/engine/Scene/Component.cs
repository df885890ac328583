namespace Ostravine.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.Node"/>. An error in any of its callbacks is logged and goes no further.
/// </summary>
public abstract class Component
{
    private bool awake;
    private bool started;

    /// <summary>Set by <see cref="Node.Add{T}"/>.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsAlive => Node is { IsAlive: true };

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsGone => Node is { IsDestroyed: true };
    internal bool TakesUpdates => started && IsRunning && !IsGone;

    /// <summary>
    /// Calls <paramref name="action"/> once, in a later frame. Hiding the node does not stop it; destroying it does.
    /// </summary>
    public SceneTimer After(float seconds, Action action) => App.Loop.Timers.Add(this, seconds, null, action);

    /// <summary>Calls <paramref name="action"/> after a delay and then at every interval, at most once in a frame.</summary>
    public SceneTimer Every(float delay, float interval, Action action) => App.Loop.Timers.Add(this, delay, interval, action);

    /// <summary>
    /// Runs an iterator up to its first wait now, and resumes it as its waits end, until the node is destroyed.
    /// </summary>
    public void RunTask(IEnumerable<Wait> steps) => App.Loop.Tasks.Start(this, steps);

    /// <summary>Runs once, at the moment the node is first active in the scene.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, later in the frame of waking, after the code that made the component has returned.</summary>
    protected virtual void Start() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs at the end of the frame of destruction, if the component ever woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window has changed size. Reaches every started component, hidden ones too.</summary>
    protected virtual void OnResize() { }

    /// <summary>The application is about to end.</summary>
    protected virtual void OnQuit() { }

    internal void Refresh()
    {
        if (!awake && Node is { IsActiveInScene: true, IsDestroyed: false })
        {
            awake = true;
            App.Loop.Enrol(this);
            Log.Guard(Awake);
        }

        bool running = awake && Enabled && Node.IsActiveInScene;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running && !started)
            App.Loop.StartLater(this);
        Log.Guard(running ? OnEnable : OnDisable);
    }

    internal void StartIfDue()
    {
        if (started || !IsRunning || IsGone)
            return;
        started = true;
        Log.Guard(Start);
    }

    internal void NotifyDestroyed()
    {
        if (awake)
            Log.Guard(OnDestroy);
    }

    internal void NotifyResized()
    {
        if (started && !IsGone)
            Log.Guard(OnResize);
    }

    internal void NotifyQuit()
    {
        if (awake)
            Log.Guard(OnQuit);
    }
}
