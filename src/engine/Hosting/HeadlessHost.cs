namespace Ostravine.Engine;

/// <summary>A host without a window: a hand-stepped clock, a seeded random source and a temporary data folder.</summary>
public sealed class HeadlessHost(int seed = 1, string? dataPath = null) : IHost, IDisposable
{
    private readonly SteppedClock clock = new();

    public TimeProvider Clock => clock;
    public Random Random { get; set; } = new(seed);
    public string AssetsPath { get; set; } = Storage.ShippedAssetsPath;
    public string DataPath { get; } = dataPath ?? Directory.CreateTempSubdirectory("ostravine-").FullName;
    public bool IsNetworkReachable { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public List<string> OpenedLinks { get; } = [];
    public AudioClip? Playing { get; private set; }
    public Rect? TextCaret { get; private set; }

    /// <summary>Folders whose files may not be changed, as if they were read-only: unlike file modes, that holds for root.</summary>
    public HashSet<string> ReadOnlyFolders { get; } = [];

    public bool RefusesChanges(string folder) => ReadOnlyFolders.Any(readOnly => Normal(readOnly) == Normal(folder));

    public void OpenLink(Uri link) => OpenedLinks.Add(link.OriginalString);

    public void PlayLoop(AudioClip? clip) => Playing = clip;

    public void SetTextCaret(Rect? caret) => TextCaret = caret;

    private static string Normal(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>Moves the clock on and runs one frame of that length.</summary>
    public void Step(float seconds = 1f / App.FrameRate)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        App.RunFrame(seconds);
        if (ShowsPictures && App.NeedsRedraw)
            App.NotePictureShown(App.Frame);
    }

    /// <summary>
    /// Whether each frame that changed the picture counts as shown, as a window's would once it is ready. Off, the host acts
    /// as a window that cannot show a picture yet.
    /// </summary>
    public bool ShowsPictures { get; set; } = true;

    /// <summary>Deletes the data folder, unless the caller supplied it.</summary>
    public void Dispose()
    {
        if (dataPath is null && Directory.Exists(DataPath))
            Directory.Delete(DataPath, recursive: true);
    }
}
