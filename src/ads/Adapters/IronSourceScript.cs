using static Ostravine.Ads.Platform.MediationEvent;

namespace Ostravine.Ads;

/// <summary>The adapter to the mediation SDK. A show counts as watched by its impression, not by the SDK's own reward.</summary>
public sealed class IronSourceScript
{
    public static IronSourceScript? m_sIronSourceScript;

    /// <summary>An impression has come since the current show began.</summary>
    public volatile bool isSuc;

    // 1 from the start of a show until its first end. The SDK's events name no show, so a repeated or late close must
    // find this cleared, or it would end the gate's next request.
    private int showing;

    private readonly MediationNetwork network = MediationNetwork.Current;

    public static IronSourceScript GI()
    {
        if (m_sIronSourceScript is null)
        {
            m_sIronSourceScript = new IronSourceScript();
            m_sIronSourceScript.Start();
        }
        return m_sIronSourceScript;
    }

    public void init()
    {
        network.Start(ADS_KV.GI().ironsrc_app_key_android);
        foreach (var name in Enum.GetValues<MediationEvent>())
            network.Subscribe(name, arguments => Handle(name, arguments));
    }

    /// <summary>Does nothing: the SDK keeps a rewarded video loaded by itself.</summary>
    public void LoadRewardedVideo() { }

    public void LoadInterstitial() => network.FetchInterstitial();

    /// <summary>False when no video is ready. After true, the gate's request is ended exactly once.</summary>
    public bool showRewardedVideo() => Show("rewarded video", network.IsVideoReady, network.PresentVideo);

    /// <summary>False when no interstitial is ready. After true, the gate's request is ended exactly once.</summary>
    public bool showInterstitial() => Show("interstitial", network.IsInterstitialReady, network.PresentInterstitial);

    public void SetAppPaused(bool isPaused)
    {
        Note($"app paused: {isPaused}");
        network.IsAppPaused = isPaused;
    }

    private static void Note(string text) => Log.Info("Mediation: " + text);

    private static string? Describe(object argument) => argument switch
    {
        IReadOnlyDictionary<string, object> offer =>
            $"credits: {offer.GetValueOrDefault("credits")}, totalCredits: {offer.GetValueOrDefault("totalCredits")}",
        AdImpression impression => $"{impression} ({impression.FullData})",
        _ => argument.ToString(),
    };

    private void Start()
    {
        Note("validating the integration");
        network.CheckSetup();
        Note($"version {StandInNetwork.Version}");
        init();
    }

    private bool Show(string kind, bool isReady, Action present)
    {
        Note($"{kind} asked for");
        if (!isReady)
        {
            Note($"no {kind} is ready");
            return false;
        }
        isSuc = false;
        Volatile.Write(ref showing, 1);
        present();
        return true;
    }

    private void Handle(MediationEvent name, object[] arguments)
    {
        Note(string.Join(' ', arguments.Select(Describe).Prepend(name.ToString())));
        if (name == Impression)
            isSuc = true;
        else if (name is VideoClosed or InterstitialClosed)
            EndShow(name, isSuc);
        else if (name is VideoShowFailed or InterstitialShowFailed)
            EndShow(name, false);
    }

    private void EndShow(MediationEvent name, bool watched)
    {
        if (Interlocked.Exchange(ref showing, 0) == 1)
            ManageAds.GI()?.ShowAdsEnd(watched);
        else
            Note($"{name} ignored: the show has already ended");
    }
}
