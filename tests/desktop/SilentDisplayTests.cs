using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Ostravine.Desktop.Tests;

/// <summary>A display that takes the connection and never answers, so that SDL's video never starts.</summary>
public sealed class SilentDisplayTests
{
    private const int SignalTerminate = 15;

    // Far less than a display that never answers keeps SDL waiting.
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(15);

    [LinuxTheory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--fast", 2, "--fast")]
    [InlineData("in use", 1, "in use by another running game")]
    [InlineData("unwritable", 1, "cannot be written")]
    public void A_start_that_wants_no_window_ends_at_once_while_the_display_does_not_answer(
        string start, int exitCode, string said)
    {
        using var display = new SilentDisplay();
        using var data = new TemporaryFolder();
        using var claim = start == "in use" ? DataFolderClaim.Take(data.Path) : null;
        string[] options = start switch
        {
            "in use" => ["--data-dir", data.Path],
            "unwritable" => ["--data-dir", "/proc/ostravine"],
            _ => [start],
        };

        using var game = RealWindow.StartGame(display.Name, options);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();

        Assert.True(game.WaitForExit(Soon), "The game went on waiting for the display.");
        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(said, output.Result + errors.Result);
    }

    [LinuxFact]
    public void A_signal_while_the_display_does_not_answer_ends_the_game_as_a_close_does()
    {
        using var display = new SilentDisplay();
        using var data = new TemporaryFolder();
        using var game = RealWindow.StartGame(display.Name, "--data-dir", data.Path);
        var output = game.StandardOutput.ReadToEndAsync();
        display.WaitForACall();
        // The game's thread gives the device its id, and the handlers of the signals are in place before it starts.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(data.Path, "device-id")), Soon));

        Assert.Equal(0, kill(game.Id, SignalTerminate));

        Assert.True(game.WaitForExit(Soon), "The game went on waiting for the display.");
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("[Error]", output.Result);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private sealed class SilentDisplay : IDisposable
    {
        private readonly TcpListener listener;
        private readonly List<Socket> held = [];
        private readonly CancellationTokenSource stop = new();
        private readonly SemaphoreSlim called = new(0);

        public SilentDisplay()
        {
            // An X display n listens on the port 6000 + n.
            for (int number = 150; ; number++)
            {
                try
                {
                    listener = new TcpListener(IPAddress.Loopback, 6000 + number);
                    listener.Start();
                    Name = $"127.0.0.1:{number}";
                    break;
                }
                catch (SocketException) when (number < 250)
                {
                }
            }
            _ = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var socket = await listener.AcceptSocketAsync(stop.Token);
                    lock (held)
                        held.Add(socket);
                    called.Release();
                }
            });
        }

        public string Name { get; }

        public void WaitForACall() => Assert.True(called.Wait(Soon), "The game never called the display.");

        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
            lock (held)
            {
                foreach (var socket in held)
                    socket.Dispose();
            }
        }
    }
}
