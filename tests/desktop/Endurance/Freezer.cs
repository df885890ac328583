using System.Diagnostics;

namespace Ostravine.Desktop.Tests;

/// <summary>
/// Stops a process where it stands, so that a test can look at its files before it decides to kill it there. A kill sent
/// to a running process lands a while after the test looked, and so mostly between writes.
/// </summary>
internal static class Freezer
{
    private const int SignalKill = Signals.Kill;
    private const int SignalContinue = Signals.Continue;
    private const int SignalStop = Signals.Stop;

    /// <summary>Stops the process again and again at random moments, until <paramref name="isRightMoment"/> holds or
    /// the tries run out, and kills it there. Returns whether the moment held.</summary>
    public static bool KillWhen(Process process, Func<bool> isRightMoment, Random random, int tries = 10_000)
    {
        for (int tried = 0; tried < tries && !process.HasExited; tried++)
        {
            Thread.SpinWait(random.Next(20_000));
            Signal(process, SignalStop);
            if (isRightMoment())
            {
                Signal(process, SignalKill);
                process.WaitForExit();
                return true;
            }
            Signal(process, SignalContinue);
        }
        process.Kill();
        process.WaitForExit();
        return false;
    }

    /// <summary>The files under <paramref name="folder"/> that the process holds open.</summary>
    public static IEnumerable<string> OpenFiles(Process process, string folder)
    {
        string[] handles;
        try
        {
            handles = Directory.GetFiles($"/proc/{process.Id}/fd");
        }
        catch (IOException)
        {
            yield break;
        }
        foreach (string handle in handles)
        {
            if (TargetOf(handle) is { } file && file.StartsWith(folder + "/", StringComparison.Ordinal))
                yield return file;
        }
    }

    private static string? TargetOf(string handle)
    {
        try
        {
            return new FileInfo(handle).LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }

    // A stop is not done when the call returns; the process is still only when the system reports all its threads so.
    private static void Signal(Process process, int signal)
    {
        if (!Signals.Send(process.Id, signal))
            return;
        if (signal == SignalStop)
            SpinWait.SpinUntil(() => IsStopped(process.Id) || process.HasExited);
    }

    // Each thread stops once the system call it is in returns, so a write under way is not finished behind the test's back.
    private static bool IsStopped(int id)
    {
        try
        {
            return Directory.GetDirectories($"/proc/{id}/task").All(task =>
            {
                string status = File.ReadAllText(Path.Combine(task, "stat"));
                return status[status.LastIndexOf(')') + 2] is 'T' or 't';
            });
        }
        catch (IOException)
        {
            return true;
        }
    }
}
