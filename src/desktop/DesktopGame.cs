using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Ostravine.Server;
using Ostravine.Simulation;

namespace Ostravine.Desktop;

/// <summary>One run of the game in a window, from opening it to closing it.</summary>
internal static class DesktopGame
{
    // After a stall (a blocking request, a suspended laptop) animations go on from where they were.
    private const float LongestFrameSeconds = 0.25f;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / App.FrameRate);

    // A frame takes milliseconds. A game that has not ended after this is stuck, or in a blocking request that its end need
    // not wait for.
    private static readonly TimeSpan TimeToEnd = TimeSpan.FromSeconds(5);

    // Beyond the time to end, for the window's thread to hear of a close from another thread.
    private static readonly TimeSpan TimeToHearClose = TimeSpan.FromSeconds(1);

    private static bool startIsOver;

    /// <summary>
    /// The program. The command line is read and the game gets ready on a thread of their own, while SDL's video starts on
    /// this one, which then serves the window.
    /// </summary>
    public static int Play(string[] args)
    {
        WarmUp.Early();
        var window = new WindowThread();
        int exitCode = 0;
        var command = new Thread(() =>
        {
            try
            {
                exitCode = GameCommand.Run(args, options => Run(options, beforeFrames: null, window));
            }
            finally
            {
                window.Finish(exitCode);
            }
        })
        { Name = "Start" };
        command.Start();
        window.Serve();
        command.Join();
        return exitCode;
    }

    /// <param name="beforeFrames">Runs on the game's thread before its first frame, with the window's loop; for tests.</param>
    /// <param name="window">The thread that serves the window; without one, the calling thread does.</param>
    internal static void Run(LaunchOptions options, Action<WindowLoop>? beforeFrames, WindowThread? window = null)
    {
        string dataPath = PrepareDataFolder(options.DataPath);
        using var claim = DataFolderClaim.Take(dataPath);
        using var logFile = new LogFile(Path.Combine(dataPath, "ostravine.log"));
        Log.Written += (level, text) => WriteLog(logFile, level, text);
        if (claim.Weakness is { } weakness)
            Log.Warning(weakness);

        // The server, the fonts and the tables get ready on other cores while the window opens. The server's port is taken
        // first, so that the game can send its first call before the server has started; the call waits for it.
        WarmUp.Content();
        Task.Run(() => TableFile.ParseAhead(Storage.ShippedAssetsPath));
        var listening = Task.Run(() => options.Server is null ? ListenOnLoopback() : null);
        var starting = Task.Run(() =>
            listening.GetAwaiter().GetResult() is { } listener ? StartServer(dataPath, listener) : null);
        var font = Task.Run(Fonts.Require);
        Task.Run(Fonts.FindAll);

        // The window stays with this thread, as the window system wants, and the game gets a thread of its own, where it
        // starts while the window opens. A game that is stuck must not keep the process once the window has gone.
        var loop = new WindowLoop(TimeToEnd);
        var audio = new SdlAudio(loop);
        ExceptionDispatchInfo? gameFailure = null, windowFailure = null;
        var game = new Thread(() =>
        {
            try
            {
                // Only this thread writes these files, and it removes what killed writes left of them before it reads them.
                // The server's folder may also be served by a server of its own, and is left alone.
                claim.RemoveLeftWrites(
                    (dataPath, [App.PreferencesFileName, App.DeviceIdFileName]),
                    (Path.Combine(dataPath, SaveData.FolderName), ["*" + SaveData.FileEnding]));
                StartEngine(new SdlHost(loop, audio, dataPath, serverIsLocal: options.Server is null), dataPath);
                GameScenes.Prepare();
                if (loop.WaitForSize() is { } size)
                    Play(options.Server ?? AddressOf(listening), options.Settings, size, loop, audio, font, beforeFrames);
            }
            catch (Exception error)
            {
                gameFailure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                loop.GameEnded();
            }
        })
        { Name = "Game", IsBackground = true };

        // In place before the game starts, so that a signal ends whatever the game has done as a close does.
        using var terminated = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM, context => EndOnSignal(context, loop, game, starting));
        using var interrupted = PosixSignalRegistration.Create(
            PosixSignal.SIGINT, context => EndOnSignal(context, loop, game, starting));
        game.Start();
        OnWindowThread(window, () =>
        {
            try
            {
                loop.Open(displayLost: () => EndWithoutDisplay(game, starting));
                loop.Serve();
            }
            catch (Exception error)
            {
                windowFailure = ExceptionDispatchInfo.Capture(error);
            }
        });

        // After a close the window has given the game its time already.
        bool gameEnded = game.Join(loop.LeftTheGame ? TimeSpan.Zero : TimeToEnd);
        Stop(starting);
        if (gameEnded)
        {
            OnWindowThread(window, () =>
            {
                audio.Dispose();
                loop.Dispose();
            });
        }
        else
        {
            // Its pictures and SDL stay for it: freed, they could be written to as the process ends.
            Log.Error($"The game did not end within {TimeToEnd.TotalSeconds:0} s, and is left behind.");
        }
        LogFailure(gameFailure);
        LogFailure(windowFailure);
        (windowFailure ?? gameFailure)?.Throw();
    }

    private static void OnWindowThread(WindowThread? window, Action action)
    {
        if (window is null)
            action();
        else
            window.Run(action);
    }

    /// <summary>The game, on its own thread: all game code runs there.</summary>
    private static void Play(DnsEndPoint server, IReadOnlyList<string> settings, (int Width, int Height) size, WindowLoop loop,
        SdlAudio audio, Task font, Action<WindowLoop>? beforeFrames)
    {
        App.Resize(size.Width, size.Height);
        GameScenes.Open();

        // The scenes read the settings and the server's address from their first frame on, and lay out their texts in it.
        Configure(server, settings);
        font.GetAwaiter().GetResult();
        beforeFrames?.Invoke(loop);
        RunFrames(loop, audio);
    }

    /// <summary>
    /// A request to end from outside ends the game as the close button does. A window that is stuck cannot end it, and is
    /// left to the signal's own handling, which ends the process.
    /// </summary>
    private static void EndOnSignal(PosixSignalContext context, WindowLoop loop, Thread game, Task<GameServer?> starting)
    {
        loop.Close();
        // The window gives a stuck game its time from the moment it heard of the close, which is a little later.
        context.Cancel = loop.WaitUntilServed(TimeToEnd + TimeToHearClose);
        if (context.Cancel)
            return;
        if (loop.Window is null)
            EndBeforeTheDisplayAnswered(context.Signal, loop, game, starting);
        Log.Error($"The window did not end within {TimeToEnd.TotalSeconds:0} s of {context.Signal}, so the process ends.");
    }

    /// <summary>
    /// A display that takes the connection and never answers keeps SDL from starting for good, on the window's thread. No
    /// window was opened, so the player who asks to end is served as by a close: the game, which waits for the window's size,
    /// ends, and so does the server, before the process ends without the libraries' own ends, which would reach for the
    /// display.
    /// </summary>
    private static void EndBeforeTheDisplayAnswered(PosixSignal signal, WindowLoop loop, Thread game, Task<GameServer?> starting)
    {
        Log.Warning($"The display did not answer before {signal}, so the game ends without a window.");
        loop.GiveUpTheWindow();
        if (!game.Join(TimeToEnd))
            Log.Error($"The game did not end within {TimeToEnd.TotalSeconds:0} s, and is left behind.");
        Stop(starting);
        ProcessEnd.Now(0);
    }

    /// <summary>
    /// The display has gone, and the X library ends the process once the thread that found it gone returns to it: the game
    /// is given its time to end as at a close, and the server is closed, before the process ends as after a close.
    /// </summary>
    /// <remarks>
    /// The process ends without the libraries' own ends, which would reach for the display and wait for good for a thread
    /// that waits for the end holding the display's lock. The log has been written through by then, and nothing else is
    /// left open that the system does not close.
    /// </remarks>
    private static void EndWithoutDisplay(Thread game, Task<GameServer?> starting)
    {
        Log.Warning("The display has gone, so the game ends.");
        if (!game.Join(TimeToEnd))
            Log.Error($"The game did not end within {TimeToEnd.TotalSeconds:0} s, and is left behind.");
        Stop(starting);
        ProcessEnd.Now(0);
    }

    // The player gets one line of it; the log keeps where it happened. A failure to start is only that line.
    private static void LogFailure(ExceptionDispatchInfo? failure)
    {
        if (failure?.SourceException is { } error && error is not (StartupException or MissingFontException))
            Log.Error($"The game stopped on an error: {error}");
    }

    private static void Present(WindowLoop loop)
    {
        var (width, height) = loop.PixelSize;
        // A scene that is being swapped in shows within two frames, and the picture of the one it replaces would not be seen.
        if (App.Scenes.IsLoading || Renderer.PaintingAhead is not null || loop.Frames.Begin(width, height) is not { } frame)
            return;
        Renderer.Draw(frame.Pixels, width, height, frame.BytesPerRow);
        frame.DrawnInFrame = App.Frame;
        loop.Show(frame);
        if (!startIsOver && App.Scenes.Current?.Name == Load_KV.getGameSceneN())
        {
            startIsOver = true;
            JitProfile.End();
        }
    }

    private static DnsEndPoint AddressOf(Task<Socket?> listening) =>
        new($"{IPAddress.Loopback}", ((IPEndPoint)listening.GetAwaiter().GetResult()!.LocalEndPoint!).Port);

    private static Socket ListenOnLoopback()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            socket.Listen();
            return socket;
        }
        catch (SocketException error)
        {
            socket.Dispose();
            throw new StartupException($"The game's own server cannot listen on this computer ({error.Message}).");
        }
    }

    private static GameServer StartServer(string dataPath, Socket listener)
    {
        GameServer server;
        try
        {
            var options = new ServerOptions(Path.Combine(dataPath, "server")) { Listener = listener, Log = Log.Error };
            server = GameServer.Start(options);
        }
        catch (Exception error)
        {
            // Refused at once, the game's calls end at its notice that the server cannot be reached.
            listener.Dispose();
            Log.Error($"The game's own server did not start: {error}");
            throw;
        }
        WarmUp.Http(server.Port);
        return server;
    }

    // The game may end before the server has started; a server that failed has been reported.
    private static void Stop(Task<GameServer?> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult()?.Dispose();
        }
        catch (Exception) when (starting.IsFaulted)
        {
        }
    }

    private static string PrepareDataFolder(string path)
    {
        try
        {
            string folder = Storage.CreateOwnerOnlyFolder(path).FullName;
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (Storage.IsFileError(error) || error is ArgumentException)
        {
            throw new StartupException($"The data folder '{path}' cannot be written. Choose another with --data-dir.");
        }
    }

    // The device id is the player's identity: one that cannot be read is no reason to make another.
    private static void StartEngine(IHost host, string folder)
    {
        try
        {
            App.Start(host);
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            throw CannotUse(folder, error);
        }
    }

    private static StartupException CannotUse(string folder, Exception error) =>
        new($"The data folder '{folder}' cannot be used: {error.Message} Choose another with --data-dir.");

    private static void WriteLog(LogFile file, LogLevel level, string text)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {(level == LogLevel.Info ? "" : $"[{level}] ")}{text}";
        Console.WriteLine(line);
        file.Append(line);
    }

    private static void Configure(DnsEndPoint server, IReadOnlyList<string> settings)
    {
        var game = Game_KV.GI();
        (game.m_sURL, game.port) = (server.Host, server.Port);
        foreach (string assignment in settings)
            game.Set(assignment);
    }

    private static void RunFrames(WindowLoop loop, SdlAudio audio)
    {
        var clock = Stopwatch.StartNew();
        while (!App.IsQuitting)
        {
            float seconds = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();

            loop.RunEvents();
            App.RunFrame(Math.Min(seconds, LongestFrameSeconds));
            audio.Feed();
            // A picture for a window whose size is not known yet, or that would wait for art still being painted, is drawn in a
            // later frame: the game goes on meanwhile. Nobody sees a hidden window, which gets its picture when it shows again.
            if (App.NeedsRedraw && !loop.IsHidden)
                Present(loop);

            // A new scene takes two frames to be built and shown, and nothing moves meanwhile that needs the pace.
            if (!App.Scenes.IsLoading && FrameTime - clock.Elapsed is { Ticks: > 0 } rest)
                loop.Rest(rest, WorkToWakeFor());
        }
    }

    private static Task? WorkToWakeFor() => (App.NeedsRedraw ? Renderer.PaintingAhead : null, App.Awaited) switch
    {
        (null, var awaited) => awaited,
        (var painting, null) => painting,
        var (painting, awaited) => Task.WhenAny(painting, awaited),
    };
}
