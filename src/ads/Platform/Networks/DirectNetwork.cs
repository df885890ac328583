namespace Ostravine.Ads.Platform;

/// <summary>Stands in for the mobile ads SDK, which hands out one object for each ad.</summary>
public sealed class DirectNetwork : StandInNetwork
{
    public const int ChildAudienceUnspecified = -1;

    private static DirectNetwork? current;

    public static DirectNetwork Current => current ??= new();

    public bool IsStarted { get; private set; }
    public bool PausesAppUnderAds { get; set; }
    public int ChildAudience { get; set; }
    public IReadOnlyList<string> TestDevices { get; set; } = [];

    /// <summary>How many rewarded ads have been asked for.</summary>
    public int Fetches { get; internal set; }

    public void Start(Action started)
    {
        IsStarted = true;
        App.Background.Run(started);
    }

    public void RunOnMainThread(Action step) => Loom.QueueOnMainThread(step);
}

/// <summary>What the game tells the network about the player: nothing.</summary>
public sealed record AdQuery;

/// <summary>One rewarded ad of the <see cref="DirectNetwork"/>, good for one showing.</summary>
public sealed class DirectAd(string unit)
{
    private readonly DirectNetwork network = DirectNetwork.Current;
    private volatile bool isReady;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdError>? ShowFailed;
    public event Action? Earned;
    public event Action? Closed;

    public string Unit => unit;
    public bool IsReady => isReady;

    public void Fetch(AdQuery query)
    {
        network.Fetches++;
        network.Load(BecomeReady, error => LoadFailed?.Invoke(error));
    }

    public void Present()
    {
        isReady = false;
        network.Show(opened: null, () => Earned?.Invoke(), () => Closed?.Invoke(), error => ShowFailed?.Invoke(error));
    }

    public void Release() => isReady = false;

    /// <summary>Sends the SDK's events on this thread, at any moment, as a network that repeats or delays them may.</summary>
    public void RaiseEarned() => Earned?.Invoke();

    public void RaiseClosed() => Closed?.Invoke();

    public void RaiseShowFailed(AdError error) => ShowFailed?.Invoke(error);

    private void BecomeReady()
    {
        isReady = true;
        Loaded?.Invoke();
    }
}

/// <summary>A banner across the whole top of the screen. The stand-in keeps its state and draws nothing.</summary>
public sealed class TopBanner(string unit)
{
    public string Unit => unit;
    public bool IsUp { get; private set; }

    public void Fetch(AdQuery query) => IsUp = DirectNetwork.Current.HasAds;

    public void Release() => IsUp = false;
}
