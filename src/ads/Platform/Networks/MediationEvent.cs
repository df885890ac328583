namespace Ostravine.Ads.Platform;

/// <summary>
/// What the <see cref="MediationNetwork"/> reports. Failures carry an <see cref="AdError"/>, availability a flag, and the
/// events of an ad that was asked for on demand begin with its instance id.
/// </summary>
public enum MediationEvent
{
    VideoOpened,
    VideoClosed,
    VideoAvailabilityChanged,
    VideoStarted,
    VideoEnded,
    VideoRewarded,
    VideoShowFailed,
    VideoClicked,

    OnDemandVideoOpened,
    OnDemandVideoClosed,
    OnDemandVideoLoaded,
    OnDemandVideoRewarded,
    OnDemandVideoShowFailed,
    OnDemandVideoClicked,
    OnDemandVideoLoadFailed,

    OfferwallClosed,
    OfferwallOpened,
    OfferwallShowFailed,

    /// <summary>Carries a dictionary with the entries "credits" and "totalCredits".</summary>
    OfferwallCredited,
    OfferwallCreditsFailed,
    OfferwallAvailable,

    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialShown,
    InterstitialShowFailed,
    InterstitialClicked,
    InterstitialOpened,
    InterstitialClosed,

    OnDemandInterstitialReady,
    OnDemandInterstitialLoadFailed,
    OnDemandInterstitialShowFailed,
    OnDemandInterstitialClicked,
    OnDemandInterstitialOpened,
    OnDemandInterstitialClosed,

    BannerLoaded,
    BannerLoadFailed,
    BannerClicked,
    BannerScreenPresented,
    BannerScreenDismissed,
    BannerLeftApplication,

    /// <summary>An ad was counted as seen. Carries an <see cref="AdImpression"/>.</summary>
    Impression,
}

/// <summary>What a placement pays for a watched video.</summary>
public sealed record AdReward(int Amount, string Name)
{
    public override string ToString() => $"amount: {Amount}, name: {Name}";
}

/// <summary>The network's account of one counted showing.</summary>
public sealed record AdImpression(string Format)
{
    public string FullData => $"format={Format};network=placeholder;revenue=0";

    public override string ToString() => $"impression of {Format}";
}
