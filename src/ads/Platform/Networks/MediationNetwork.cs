/*
 * Plays a mediation SDK for rewarded videos and interstitials, turning loads and showings into
 * MediationEvent reports. Subscribers register per event; the fetch and present methods give their
 * callbacks to StandInNetwork, which runs them in the background, and Raise passes each report to
 * the handlers. A video counts as ready only once Start has set the key.
 */
using static Ostravine.Ads.Platform.MediationEvent;

namespace Ostravine.Ads.Platform;

/// <summary>Stands in for the mediation SDK, which keeps a rewarded video ready by itself.</summary>
public sealed class MediationNetwork : StandInNetwork
{
    private static readonly AdReward Reward = new(1, "placeholder");
    private static MediationNetwork? current;

    private readonly Dictionary<MediationEvent, Action<object[]>> handlers = [];
    private volatile bool isInterstitialReady;

    public static MediationNetwork Current => current ??= new();

    /// <summary>Null until the network has been started.</summary>
    public string? AppKey { get; private set; }

    public bool IsAppPaused { get; set; }
    /// <summary>
    /// Still true under FailsToShow, where the failure surfaces only as VideoShowFailed.
    /// </summary>
    public bool IsVideoReady => AppKey is not null && HasAds;
    public bool IsInterstitialReady => isInterstitialReady;

    public void CheckSetup() => Log.Info("The mediation network is a stand-in and contacts no service.");

    public void Start(string appKey) => AppKey = appKey;

    public void Subscribe(MediationEvent name, Action<object[]> handler)
    {
        // Adding to a missing entry's null yields just the new handler; subscribing the same one
        // twice makes it run twice.
        lock (handlers)
            handlers[name] = handlers.GetValueOrDefault(name) + handler;
    }

    public void PresentVideo() => Show(
        opened: () =>
        {
            Raise(VideoOpened);
            Raise(VideoStarted);
        },
        watched: () =>
        {
            // Runs only for a watched card and before VideoClosed, so the reward precedes the
            // close.
            Raise(VideoEnded);
            Raise(Impression, new AdImpression("rewarded video"));
            Raise(VideoRewarded, Reward);
        },
        closed: () => Raise(VideoClosed),
        failed: error => Raise(VideoShowFailed, error));

    public void FetchInterstitial() => Load(
        loaded: () =>
        {
            // Set before the event, so a handler that checks readiness sees true.
            isInterstitialReady = true;
            Raise(InterstitialReady);
        },
        failed: error => Raise(InterstitialLoadFailed, error));

    public void PresentInterstitial()
    {
        // Spent even if the showing fails; only another successful fetch sets it again.
        isInterstitialReady = false;
        Show(
            opened: () =>
            {
                Raise(InterstitialOpened);
                Raise(InterstitialShown);
            },
            watched: () => Raise(Impression, new AdImpression("interstitial")),
            closed: () => Raise(InterstitialClosed),
            failed: error => Raise(InterstitialShowFailed, error));
    }

    /// <summary>Calls the event's handlers on this thread.</summary>
    public void Raise(MediationEvent name, params object[] arguments)
    {
        Action<object[]>? handler;
        lock (handlers)
            handler = handlers.GetValueOrDefault(name);
        // Invoked outside the lock, so a slow handler does not hold up other threads'
        // subscriptions or reports.
        handler?.Invoke(arguments);
    }
}
