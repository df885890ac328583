namespace Ostravine.Ads;

/// <summary>The adapter to the mobile ads SDK. A show counts as watched when its reward came before its close.</summary>
public sealed class GoogleAdMobController
{
    private static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(2);

    public static GoogleAdMobController? m_sGoogleAdMobController;

    /// <summary>The ad that is loading, loaded or showing.</summary>
    public DirectAd? rewardedAd;

    public TopBanner? bannerView;

    // The SDK's threads drop the ad while the main thread may be asking for it.
    private readonly Lock adLock = new();

    public static GoogleAdMobController GI() => m_sGoogleAdMobController ?? new GoogleAdMobController().Start();

    public AdQuery CreateAdRequest() => new();

    /// <summary>Starts loading a rewarded ad, unless one is held.</summary>
    public void RequestAndLoadRewardedAd()
    {
        lock (adLock)
        {
            if (rewardedAd is not null)
                return;
            rewardedAd = new DirectAd(ADS_KV.GI().Admob_RewardVideo_android);
            Listen(rewardedAd);
            rewardedAd.Fetch(CreateAdRequest());
        }
    }

    /// <summary>False when no ad is ready. After true, the gate's request is ended exactly once.</summary>
    public bool ShowRewardedAd()
    {
        lock (adLock)
        {
            if (rewardedAd is null)
                Log.Info("Rewarded ad is not ready yet.");
            if (rewardedAd is not { IsReady: true })
                return false;
            rewardedAd.Present();
            return true;
        }
    }

    public void RemoveAds()
    {
        lock (adLock)
        {
            rewardedAd?.Release();
            rewardedAd = null;
        }
    }

    public void RequestBannerAd()
    {
        string unit = BuildSettings.Current.Ads.DirectBannerUnit;
        Log.Info($"Requesting a banner for {unit}");
        DestroyBannerAd();
        bannerView = new TopBanner(unit);
        bannerView.Fetch(CreateAdRequest());
    }

    public void DestroyBannerAd() => bannerView?.Release();

    /// <summary>Does nothing: the game never probes the network's servers.</summary>
    public void googlePing(string s) { }

    /// <summary>Calls <paramref name="cb"/> with "ok", on a worker thread, if <paramref name="url"/> answers in time.</summary>
    public void GetHttpWebRequestThread(string url, Action<string?>? cb)
    {
        var call = new httpC { url = url, cb = cb };
        App.Background.Run(() => Ping(call));
    }

    private static void Ping(httpC call)
    {
        try
        {
            BlockingRequest.Send(call.url, null, PingTimeout);
            Loom.QueueOnMainThread(() => { });
            call.cb?.Invoke("ok");
        }
        catch (Exception)
        {
            // Silence is the answer: the caller learns of a failure by not being called.
        }
    }

    private GoogleAdMobController Start()
    {
        m_sGoogleAdMobController = this;
        var network = DirectNetwork.Current;
        network.PausesAppUnderAds = true;
        network.ChildAudience = DirectNetwork.ChildAudienceUnspecified;
        network.TestDevices = ["SIMULATOR", BuildSettings.Current.Ads.DirectTestDevice];
        network.Start(started: () => network.RunOnMainThread(() => { }));
        return this;
    }

    private void Listen(DirectAd ad)
    {
        bool isReward = false;
        int ended = 0;
        ad.Loaded += () => ManageAds.GI()?.PreloadAdEnd(AdsE.Admob, false);
        ad.LoadFailed += _ =>
        {
            ManageAds.GI()?.LoadAdsFailed(AdsE.Admob, "OnAdFailedToLoad");
            RemoveAds();
        };
        ad.ShowFailed += _ => EndShow(ref ended, false);
        ad.Closed += () => EndShow(ref ended, isReward);
        ad.Earned += () =>
        {
            Log.Info("MMAdsLog OnUserEarnedReward");
            isReward = true;
        };
    }

    // Both under the lock, so that the preload at the end of the request never finds the spent ad. An ad ends once: a
    // repeated or late event would otherwise end the next request, and let go of the ad loaded for it.
    private void EndShow(ref int ended, bool watched)
    {
        if (Interlocked.Exchange(ref ended, 1) == 1)
        {
            Log.Info("MMAdsLog the rewarded ad ignores an end: it has already ended");
            return;
        }
        lock (adLock)
        {
            ManageAds.GI()?.ShowAdsEnd(watched);
            RemoveAds();
        }
    }
}
