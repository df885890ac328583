using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Ostravine.Desktop;

/// <summary>
/// The process's first thread, which the window system wants for the window. It starts SDL's video while another thread reads
/// the command line and gets the game ready, and then does what that thread hands it, until that thread is done.
/// </summary>
internal sealed class WindowThread
{
    private readonly BlockingCollection<Action> work = [];
    private volatile bool used;

    /// <summary>On this thread: starts the video, and then does the work handed over until <see cref="Finish"/>.</summary>
    public void Serve()
    {
        SdlVideo.Start();
        foreach (var action in work.GetConsumingEnumerable())
            action();
    }

    /// <summary>Runs the action on the window's thread and waits for it to end; what it throws is thrown here.</summary>
    public void Run(Action action)
    {
        used = true;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }

    /// <summary>
    /// Nothing more is handed over. A program that never wanted the window, as for --help or a folder in use, ends at once
    /// with the code given, even while a slow display still keeps the video from starting. It ends without the libraries'
    /// own ends, which crashed now and then while this thread was still starting the video, and without the runtime's,
    /// which would write what such a start compiled over the list that the next real start compiles ahead.
    /// </summary>
    public void Finish(int exitCode)
    {
        if (!used)
            ProcessEnd.Now(exitCode);
        work.CompleteAdding();
    }
}
