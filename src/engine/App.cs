namespace Ostravine.Engine;

/// <summary>The running engine. Everything here belongs to the main thread unless it says otherwise.</summary>
public static class App
{
    public const int FrameRate = 60;

    // Frame times are sums of floats: without slack, half a second of frames could miss a half-second timer.
    private const double TimeSlack = 1e-5;

    private static IHost? host;

    public static IHost Host => host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>The host, or null in a program that has not started the engine, such as the server.</summary>
    internal static IHost? HostIfStarted => host;

    /// <summary>The top of the scene tree, at the centre of the screen.</summary>
    public static Node Root { get; private set; } = null!;

    public static SceneDirector Scenes { get; private set; } = null!;
    public static InputQueue Input { get; private set; } = null!;
    public static Preferences Preferences { get; private set; } = null!;
    public static BackgroundWork Background { get; private set; } = null!;
    public static Viewport Screen { get; private set; }

    /// <summary>A random identifier that this data folder keeps for good.</summary>
    public static string DeviceId { get; private set; } = "";

    /// <summary>Seconds of game time at the start of this frame.</summary>
    public static double Time { get; private set; }

    public static float DeltaTime { get; private set; }
    public static long Frame { get; private set; }

    /// <summary>How many seconds of game time pass in a real one.</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>Set by whatever changes the picture, and cleared by whoever draws it.</summary>
    public static bool NeedsRedraw { get; set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>How many pictures the host has put on the screen. A host without a screen shows none.</summary>
    public static long PicturesShown { get; private set; }

    /// <summary>The latest <see cref="Frame"/> whose picture has been on the screen; -1 before any.</summary>
    public static long LatestFrameShown { get; private set; } = -1;

    internal static FrameLoop Loop { get; private set; } = null!;

    /// <summary>The files that the engine writes in the data folder.</summary>
    public const string PreferencesFileName = "preferences.json", DeviceIdFileName = "device-id";

    /// <summary>
    /// Work that a frame waits for, such as the reply that the start-up waits for: a host that rests between frames ends its
    /// rest when this ends, rather than a frame later. Null once it has ended.
    /// </summary>
    public static Task? Awaited
    {
        get => awaited is { IsCompleted: false } ? awaited : null;
        set => awaited = value;
    }

    private static Task? awaited;

    /// <summary>Begins afresh on a host, with an empty scene tree.</summary>
    public static void Start(IHost newHost)
    {
        host = newHost;
        Storage.CreateOwnerOnlyFolder(newHost.DataPath);
        Loop = new FrameLoop();
        Root = Node.CreateRoot();
        Scenes = new SceneDirector();
        Input = new InputQueue();
        Background = new BackgroundWork();
        WebCall.BeginAnew();
        Preferences = new Preferences(Path.Combine(newHost.DataPath, PreferencesFileName));
        Log.ForgetConcealed();
        DeviceId = DeviceIdentity.ReadOrCreate(Path.Combine(newHost.DataPath, DeviceIdFileName));
        Log.Conceal(DeviceId);
        Screen = Viewport.Fit(Viewport.DesignWidth, Viewport.DesignHeight);
        (Time, DeltaTime, TimeScale, Frame, NeedsRedraw, IsQuitting, PicturesShown) = (0, 0, 1, 0, true, false, 0);
        LatestFrameShown = -1;
        awaited = null;
    }

    /// <summary>Runs one frame, all but its drawing.</summary>
    public static void RunFrame(float seconds)
    {
        Frame++;
        DeltaTime = seconds * TimeScale;
        Time += DeltaTime;
        Log.Guard(Scenes.Advance);
        Loop.Run();
    }

    /// <summary>The host has put a picture of the game on the screen, which may be some frames after it was drawn.</summary>
    /// <param name="drawnInFrame">The <see cref="Frame"/> whose picture it is.</param>
    public static void NotePictureShown(long drawnInFrame)
    {
        PicturesShown++;
        LatestFrameShown = Math.Max(LatestFrameShown, drawnInFrame);
    }

    /// <summary>Advances <paramref name="animation"/> in the tween phase of each frame until it is over.</summary>
    public static void Animate(IAnimation animation) => Loop.Animate(animation);

    /// <summary>Takes the window's size in pixels.</summary>
    public static void Resize(int windowWidth, int windowHeight)
    {
        NeedsRedraw = true;
        var screen = Viewport.Fit(windowWidth, windowHeight);
        if (screen == Screen)
            return;
        Screen = screen;
        foreach (var component in AllComponents())
            component.NotifyResized();
    }

    /// <summary>Opens a web link in the system's browser. Links arrive from the server, so any other kind is refused.</summary>
    public static void OpenLink(string? link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Host.OpenLink(uri);
        else
            Log.Warning($"Not opening '{link}': only http and https links are allowed.");
    }

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        foreach (var component in AllComponents())
            component.NotifyQuit();
    }

    internal static bool HasReached(double time) => Time + TimeSlack >= time;

    private static List<Component> AllComponents() => [.. Root.Subtree().SelectMany(node => node.Components)];
}
