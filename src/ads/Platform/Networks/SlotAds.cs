namespace Ostravine.Ads.Platform;

/// <summary>Describes the place that an ad of the <see cref="SlotNetwork"/> is to fill.</summary>
public sealed record SlotRequest(string Code, (int Width, int Height) ImageSize)
{
    public bool IsVertical { get; init; }
    public bool AllowsDeepLinks { get; init; }
    public string? UserId { get; init; }
    public string? MediaExtra { get; init; }
    public (int Width, int Height)? TemplateSize { get; init; }
    public int Count { get; init; } = 1;
    public bool IsWholeSplashAButton { get; init; }
    public bool DownloadsWithoutAsking { get; init; }
}

/// <summary>An ad that may offer an app to download.</summary>
public abstract class SlotAd
{
    public IDownloadWatcher? DownloadWatcher { get; set; }
}

/// <summary>A rewarded or a full-screen video.</summary>
public sealed class SlotVideo(SlotNetwork network) : SlotAd
{
    public IVideoWatcher? Watcher { get; set; }
    public bool IsReleased { get; private set; }

    public IReadOnlyDictionary<string, object> MediaExtra { get; } =
        new Dictionary<string, object> { ["expireTimestamp"] = 0L, ["materialMetaIsFromPreload"] = false };

    public void Present() => network.Show(
        opened: () => Watcher?.Shown(),
        watched: () =>
        {
            Watcher?.Completed();
            Watcher?.RewardChecked(true, 1, "placeholder");
        },
        closed: () => Watcher?.Closed(),
        failed: _ => Watcher?.PlaybackFailed());

    public void Release() => IsReleased = true;
}

/// <summary>A feed entry, banner or interstitial that the network lays out itself.</summary>
public sealed class TemplateAd : SlotAd
{
    public ITemplateWatcher? Watcher { get; set; }
    public IDislikeWatcher? DislikeWatcher { get; set; }

    /// <summary>Null leaves the pace to the network.</summary>
    public int? CarouselMilliseconds { get; set; }

    public bool IsUp { get; internal set; }
    public bool IsReleased { get; internal set; }
}

/// <summary>An ad for the moment of launch, which the Java side puts up.</summary>
public sealed class SplashAd : SlotAd
{
    /// <summary>The <see cref="Interaction"/> of an ad whose tap starts a download.</summary>
    public const int Download = 4;

    public ISplashWatcher? Watcher { get; set; }
    public int Interaction { get; init; }
    public JavaRef JavaPeer { get; } = new(JavaBridge.Current, "SplashAd");
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
