using System.Collections.Concurrent;
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>
/// Serves the window on the thread that opens it, as the window system wants, while the game runs on a thread of its own:
/// the window's events go to the game as actions, and the game's pictures and its calls on the window come back here. So
/// the game gets ready while the window opens, and never waits for the window system to show a picture.
/// </summary>
/// <param name="timeToEnd">
/// How long a game that the window's close button has asked to quit is served; one that is stuck longer is left behind.
/// </param>
internal sealed unsafe class WindowLoop(TimeSpan timeToEnd) : IDisposable
{
    private readonly ConcurrentQueue<Action> forWindow = new();
    private readonly ConcurrentQueue<Action> forGame = new();
    private readonly TaskCompletionSource<(int Width, int Height)?> sized = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource served = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly AutoResetEvent canShow = new(false);

    // The window's thread is woken through the display, which may go at any moment: whatever then reaches for it never comes
    // back. So one thread of its own does the waking, and the game never waits for the display, even to wake the window.
    private readonly AutoResetEvent wakeWanted = new(false);
    private Thread? waker;
    private uint wakeUp;
    private volatile bool wakerIsDone;

    private SdlEvents? events;
    private volatile bool gameIsOver;
    private volatile bool displayIsGone;

    // Since the player asked to close the window, on the window's thread.
    private Stopwatch? sinceClose;

    /// <summary>The window, once <see cref="Open"/> has opened it.</summary>
    public SdlWindow? Window { get; private set; }

    public FrameExchange Frames { get; } = new();

    /// <summary>Whether the serving ended because the game had not ended in time after a close; once it has ended.</summary>
    public bool LeftTheGame { get; private set; }

    /// <summary>The size of the window's pictures, as the game last heard it; for the game's thread.</summary>
    public (int Width, int Height) PixelSize { get; private set; }

    /// <summary>Pixels of a picture to a window coordinate, as the game last heard it; for the game's thread.</summary>
    public float PixelDensity { get; private set; }

    /// <summary>Whether the window is minimised, unmapped or covered, as the game last heard; for the game's thread.</summary>
    public bool IsHidden { get; private set; }

    // On the window's thread.

    /// <summary>
    /// Opens the window, while the game may be starting. The game is told the size of the pictures for the window as soon as
    /// the size that the window is asked for is known, and the size that they got once it is open. On an error the game is
    /// told that no window came, and to quit.
    /// </summary>
    /// <param name="displayLost">
    /// Called when the display has gone, once the window has stopped serving, on the first thread that found it gone: the
    /// window's, or the one that wakes it, never the game's. It must not return.
    /// </param>
    public void Open(Action displayLost)
    {
        try
        {
            var window = new SdlWindow(Plan);
            (Window, events) = (window, new SdlEvents(window));
            X11Watch.Watch(window, HearClose, () =>
            {
                // Waking the window's thread would reach for the display.
                displayIsGone = true;
                served.TrySetResult();
                Close();
                displayLost();
            });
            var (size, density) = (window.PictureSize, window.PictureDensity);
            ToGame(() =>
            {
                (PixelSize, PixelDensity) = (size, density);
                App.Resize(size.Width, size.Height);
            });
            wakeUp = SDL_RegisterEvents(1);
            // A wake that was wanted before is still set, and wakes the window at once. Without an event of its own the
            // window's thread cannot be woken at all.
            if (wakeUp != 0)
            {
                waker = new Thread(WakeWhenWanted) { Name = "Window waker", IsBackground = true };
                waker.Start();
            }
        }
        catch
        {
            sized.TrySetResult(null);
            served.TrySetResult();
            AskGameToQuit();
            throw;
        }
    }

    // Opening a window takes long, and the game need not wait for it to lay out its first scene at the size asked for.
    // The game may draw its first pictures meanwhile, too.
    private void Plan((int Width, int Height) size, float density)
    {
        (PixelSize, PixelDensity) = (size, density);
        Frames.Open();
        sized.TrySetResult(size);
    }

    /// <summary>Makes the window able to show pictures, and serves it until the game has ended.</summary>
    /// <remarks>
    /// However the serving ends, by an error too, the game is told to quit, and what it asks of the window from then on fails:
    /// nobody would show its pictures or answer it.
    /// </remarks>
    public void Serve()
    {
        try
        {
            var window = Window!;
            window.OpenRenderer();
            // The first upload and showing of a picture take long. A picture that the game drew while the window opened is
            // shown at once; without one, the window shows the paper's colour, and so pays for them while the game gets ready.
            if (Frames.Take() is { } drawn)
                Show(window, drawn);
            else
            {
                window.Fill(Theme.Paper);
            }
            canShow.Set();
            ServeUntilTheGameEnds(window);
        }
        finally
        {
            served.TrySetResult();
            AskGameToQuit();
        }
    }

    public void Dispose()
    {
        // SDL ends with the window, and the waker must not call it after that. Its event stays: a signal may still ask for a
        // wake.
        wakerIsDone = true;
        wakeWanted.Set();
        waker?.Join();
        Frames.Dispose();
        Window?.Dispose();
        canShow.Dispose();
    }

    private void ServeUntilTheGameEnds(SdlWindow window)
    {
        // What the game asked before the window could be woken is done first.
        SDL_Event e;
        do
        {
            while (forWindow.TryDequeue(out var action))
                action();
            if (Frames.Take() is { } frame)
                Show(window, frame);
        }
        while (!gameIsOver && WaitForEvent(&e) && HandleAll(e));
    }

    // The game hears that its picture is on the screen, which may be a while after it was drawn while the window opened.
    private void Show(SdlWindow window, Frame frame)
    {
        window.Show(frame);
        long drawn = frame.DrawnInFrame;
        Frames.Shown(frame);
        ToGame(() => App.NotePictureShown(drawn));
    }

    // False when the serving ends: SDL has failed, or the game has not ended within its time after a close. A game stuck in a
    // blocking request, or for good, must not keep a window open that the player has closed.
    private bool WaitForEvent(SDL_Event* e)
    {
        while (sinceClose is { } waiting)
        {
            if (timeToEnd - waiting.Elapsed is not { Ticks: > 0 } left)
            {
                LeftTheGame = true;
                return false;
            }
            if (SDL_WaitEventTimeout(e, (int)Math.Ceiling(left.TotalMilliseconds)))
                return true;
        }
        return SDL_WaitEvent(e);
    }

    // Always true, so that the serving goes on.
    private bool HandleAll(SDL_Event e)
    {
        do
            Handle(e);
        while (SDL_PollEvent(&e));
        return true;
    }

    private void Handle(SDL_Event e)
    {
        if (e.type == wakeUp)
            return;
        bool closing = e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
        if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
            or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
        {
            var (size, density) = (Window!.PictureSize, Window.PictureDensity);
            ToGame(() => (PixelSize, PixelDensity) = (size, density));
        }
        if (IsHiddenAfter(e.Type) is { } hidden)
            ToGame(() => IsHidden = hidden);
        if (events!.Translate(e) is { } action)
            ToGame(action);
        if (closing)
            HearClose();
    }

    // The game is asked to quit, if it has not been yet, and given its time to end from the first close on.
    private void HearClose()
    {
        sinceClose ??= Stopwatch.StartNew();
        AskGameToQuit();
        CutWebCalls();
    }

    private void ToGame(Action action) => forGame.Enqueue(action);

    // Null for an event that does not change whether the window can be seen.
    private static bool? IsHiddenAfter(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN
            or SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED => true,
        SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
            or SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED => false,
        _ => null,
    };

    // On any thread.

    /// <summary>Asks the game to quit, as the window's close button does.</summary>
    public void AskGameToQuit() => ToGame(App.Quit);

    /// <summary>
    /// Does what the window's close button does: the game is asked to quit, and is given its time to end from the moment the
    /// window's thread hears of it.
    /// </summary>
    public void Close()
    {
        AskGameToQuit();
        CutWebCalls();
        Post(HearClose);
    }

    // Nobody waits for the reply of a game that quits.
    private static void CutWebCalls() => WebCall.CutAll();

    /// <summary>The game, which may wait for the size of a window that never opened, hears that none will come.</summary>
    public void GiveUpTheWindow() => sized.TrySetResult(null);

    /// <summary>Whether the window's thread has stopped serving within the time given.</summary>
    public bool WaitUntilServed(TimeSpan time) => served.Task.Wait(time);

    // On the game's thread.

    /// <summary>
    /// Waits until the size that the window is asked for is known, and gives the size of its pictures; null when no window
    /// could be opened. The window may still be opening, and the size that its pictures actually get comes as its first event.
    /// </summary>
    public (int Width, int Height)? WaitForSize() => sized.Task.GetAwaiter().GetResult();

    /// <summary>Carries out what the window's events ask of the game, in the order they came.</summary>
    public void RunEvents()
    {
        while (forGame.TryDequeue(out var action))
            action();
    }

    /// <summary>
    /// Waits for the time given, or less when the window has just become able to show a picture, or when the work given
    /// has ended.
    /// </summary>
    public void Rest(TimeSpan time, Task? work = null)
    {
        if (work is null)
            canShow.WaitOne(time);
        else
            WaitHandle.WaitAny([canShow, ((IAsyncResult)work).AsyncWaitHandle], time);
    }

    /// <summary>Hands a drawn picture over to be shown.</summary>
    public void Show(Frame frame)
    {
        Frames.Submit(frame);
        Wake();
    }

    /// <summary>Does something on the window's thread, later.</summary>
    public void Post(Action action)
    {
        forWindow.Enqueue(action);
        Wake();
    }

    /// <summary>Asks something of the window's thread, and waits for the answer.</summary>
    public T Ask<T>(Func<T> question)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            try
            {
                answer.SetResult(question());
            }
            catch (Exception error)
            {
                answer.SetException(error);
            }
        });
        Task.WaitAny(answer.Task, served.Task);
        return answer.Task.IsCompleted
            ? answer.Task.GetAwaiter().GetResult()
            : throw new InvalidOperationException("The window has stopped serving, and answers nothing more.");
    }

    /// <summary>The game has ended, well or not: the window's thread stops serving.</summary>
    public void GameEnded()
    {
        gameIsOver = true;
        Wake();
    }

    private void Wake()
    {
        if (!displayIsGone && !wakerIsDone)
            wakeWanted.Set();
    }

    // On the waker's thread. Once the display has gone, waking the window's thread would reach for it.
    private void WakeWhenWanted()
    {
        while (true)
        {
            wakeWanted.WaitOne();
            if (displayIsGone || wakerIsDone)
                return;
            var e = new SDL_Event { type = wakeUp };
            SDL_PushEvent(&e);
        }
    }
}
