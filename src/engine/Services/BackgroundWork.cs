using System.Collections.Concurrent;

namespace Ostravine.Engine;

/// <summary>Runs jobs on threads of their own and keeps count, so that a caller with a stepped clock can wait for them.</summary>
public sealed class BackgroundWork
{
    private readonly ConcurrentDictionary<Thread, bool> running = new();

    /// <summary>May be called from any thread. A job still running does not keep the process alive.</summary>
    public void Run(Action job)
    {
        var thread = new Thread(() =>
        {
            Log.Guard(job);
            running.TryRemove(Thread.CurrentThread, out _);
        });
        thread.IsBackground = true;
        running[thread] = true;
        thread.Start();
    }

    /// <summary>Blocks until every job has ended, including those started meanwhile.</summary>
    public void WaitUntilIdle()
    {
        while (!running.IsEmpty)
        {
            foreach (var thread in running.Keys.Where(thread => thread.IsAlive))
                thread.Join();
        }
    }
}
