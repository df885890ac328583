using System.Collections.Concurrent;

namespace Ostravine.Testing;

/// <summary>A fresh headless engine with the game's statics as new. Disposing fails the test if a callback threw.</summary>
public class Sandbox : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> lines = new();

    /// <param name="seed">Seeds the random source.</param>
    /// <param name="dataPath">A data folder that outlives the sandbox, for a test that restarts the game.</param>
    public Sandbox(int seed = 1, string? dataPath = null)
    {
        GameStatics.Reset();
        LogFaults.Watch();
        Log.Written += Record;
        Host = new HeadlessHost(seed, dataPath);
        App.Start(Host);
    }

    public HeadlessHost Host { get; }
    public IReadOnlyList<string> Logged => [.. lines.Select(line => line.Text)];
    public IReadOnlyList<string> Errors => [.. lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text)];

    /// <summary>For a test whose subject is an error that reaches the engine.</summary>
    public bool AllowsUnhandledErrors { get; set; }

    /// <summary>Puts a component on a new node in the scene, where it wakes at once.</summary>
    public T Spawn<T>(T component) where T : Component
    {
        var node = new Node(typeof(T).Name);
        node.Add(component);
        App.Root.AddChild(node);
        return component;
    }

    /// <summary>Lets background jobs finish, so that they take no game time, and runs one frame.</summary>
    public void Frame(float seconds = 1f / App.FrameRate)
    {
        App.Background.WaitUntilIdle();
        Host.Step(seconds);
    }

    /// <summary>Runs the frames of that much game time.</summary>
    public void Wait(double seconds)
    {
        for (int frames = (int)Math.Ceiling(seconds * App.FrameRate - 1e-4); frames > 0; frames--)
            Frame();
    }

    public void ClearLog() => lines.Clear();

    /// <summary>Empties the log and gives what it held, so that a line written meanwhile is never lost.</summary>
    public List<(LogLevel Level, string Text)> TakeLog()
    {
        List<(LogLevel Level, string Text)> taken = [];
        while (lines.TryDequeue(out var line))
            taken.Add(line);
        return taken;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        App.Background.WaitUntilIdle();
        Log.Written -= Record;
        Host.Dispose();
        if (!AllowsUnhandledErrors && Errors.FirstOrDefault(text => text.StartsWith(Log.UnhandledPrefix)) is { } error)
            throw new InvalidOperationException(error);
    }

    private void Record(LogLevel level, string text) => lines.Enqueue((level, text));
}
