using static Ostravine.Ads.AdsPlacementE;

namespace Ostravine.Ads;

/// <summary>The gate to every rewarded extra: it shows an ad or takes a skip-ad use, and reports the outcome once.</summary>
public sealed class ManageAds : Component
{
    private const float SecondsToLoad = 3;
    private const float BannerSweepSeconds = 2;

    /// <summary>What the player reads while an ad is on its way.</summary>
    public const string LoadingText = "加载广告中，请稍候";

    public static ManageAds? m_sManageAds;

    /// <summary>The caller's label for the running request.</summary>
    public string? ads_type;

    /// <summary>The caller's reset flag for the running request.</summary>
    public bool isReset;

    /// <summary>A request is running.</summary>
    public bool isLoad;

    /// <summary>When the last request ended, in Unix seconds.</summary>
    public int LastDT;

    /// <summary>The running request's end callback, until its end step takes it.</summary>
    public Action<bool>? m_oEndCB => running?.EndCB;

    public AdsPlacementE m_ePlace;

    /// <summary>Whether the running request pays for an ad watched to the end.</summary>
    public bool IsRewarded => running?.IsRewarded ?? true;

    /// <summary>The mediation adapter.</summary>
    public IronSourceScript m_oIS = null!;

    private SceneTimer? pendingShow;
    private SceneTimer? bannerSweep;

    // Read by the networks' threads, which bind each report to the request that was running when it came.
    private volatile AdRequest? running;

    /// <summary>The scene's gate; null until it has started.</summary>
    public static ManageAds? GI() => m_sManageAds;

    /// <summary>Asks for one ad. Offline, or while another request runs, there is only a toast and no callback.</summary>
    /// <param name="a">Called once, on the main thread: true when the ad was watched or skipped.</param>
    /// <param name="skip_a">Returns true when it has paid for the ad in another way.</param>
    /// <param name="rewards">Whether an ad watched to the end earns the player something, which the ad may then promise.</param>
    public void LoadAds(
        bool _isReset, string? type, Action<bool>? a, AdsPlacementE e = 激励视频, Func<bool>? skip_a = null, bool rewards = true)
    {
        if (!App.Host.IsNetworkReachable)
        {
            ADS_KV.GI().ShowCenter("当前无网络，请连接后重试");
            return;
        }
        if (isLoad)
        {
            ADS_KV.GI().ShowCenter(LoadingText);
            return;
        }

        // A toast would be gone before the ad comes, and input stays off until then.
        InputHold.Take();
        Toast.ShowWaiting(LoadingText);
        (m_ePlace, isLoad, isReset, ads_type, running) = (e, true, _isReset, type, new AdRequest(a, rewards && a is not null));
        PreloadAllAds();
        if (IsSkipped(skip_a))
        {
            ShowAdsEnd(true);
            return;
        }
        CancelCheckAD();
        pendingShow = After(SecondsToLoad, ShowAds4Delay);
    }

    public void PreloadAllAds() => ADS_KV.GI().ads_list.ForEach(PreloadAds);

    public void PreloadAds(AdsE s)
    {
        Log.Info($"MMAdsLog PreloadAds {s} p_e:{m_ePlace}");
        if (m_ePlace == 激励视频)
        {
            m_oIS.LoadRewardedVideo();
            if (s == AdsE.Admob)
                GoogleAdMobController.GI().RequestAndLoadRewardedAd();
        }
        else if (m_ePlace == 全屏广告 && s == AdsE.IronSrc)
        {
            m_oIS.LoadInterstitial();
        }
    }

    /// <summary>Shows the ad of the first network that has one, whose adapter then owes the end of the request.</summary>
    public void ShowAds4Delay()
    {
        var request = running;
        Toast.EndWaiting(LoadingText);
        if (ADS_KV.GI().ads_list.Exists(OnlyShowAds))
            return;

        // Another request may start before the end step runs; this end still belongs to this one.
        isLoad = false;
        ADS_KV.GI().ShowCenter("暂无广告，请检测网络或稍后重试");
        ADS_KV.GI().ShowCenter("若一直无广告，可尝试重启游戏");
        QueueEnd(request, false);
    }

    /// <summary>Starts showing a network's ad, if it has one ready.</summary>
    public bool OnlyShowAds(AdsE s) => (m_ePlace, s) switch
    {
        (激励视频, AdsE.Admob) => GoogleAdMobController.GI().ShowRewardedAd(),
        (激励视频, AdsE.IronSrc) => m_oIS.showRewardedVideo(),
        (全屏广告, AdsE.IronSrc) => m_oIS.showInterstitial(),
        _ => false,
    };

    /// <summary>Ends the running request at the dispatcher's next pass. Safe on any thread.</summary>
    public void ShowAdsEnd(bool b) => QueueEnd(running, b);

    /// <summary>Ends the running request now, on the main thread.</summary>
    public void ShowAdsEnd4MainThread(bool b) => ShowAdsEnd4MainThread(running, b);

    /// <summary>Safe on any thread.</summary>
    public void LoadAdsFailed(AdsE s, string msg) => Log.Info($"MMAdsLog LoadAdsFailed {s} msg:{msg}");

    /// <summary>Safe on any thread.</summary>
    public void PreloadAdEnd(AdsE s, bool isUnCheck) => Log.Info($"MMAdsLog PreloadAdEnd {s}");

    /// <summary>Cancels the pending <see cref="ShowAds4Delay"/>.</summary>
    public void CancelCheckAD() => pendingShow?.Cancel();

    /// <summary>Restarts the timer of <see cref="Dispose4Time2"/>.</summary>
    public void Dispose4Time()
    {
        bannerSweep?.Cancel();
        bannerSweep = Every(BannerSweepSeconds, BannerSweepSeconds, Dispose4Time2);
    }

    /// <summary>The moment to close a banner. The gate puts up none, so there is nothing to close.</summary>
    public void Dispose4Time2() { }

    /// <summary>Ends the running request as timed out.</summary>
    public void ChaoShiEnd() => ShowAdsEnd(false);

    public bool CheckAD() => false;

    /// <summary>A desktop reaches the network through a local one or not at all.</summary>
    public bool IsNetworkWifi() => App.Host.IsNetworkReachable;

    /// <summary>The gate offers no banner.</summary>
    public bool LoadBanner(bool _isAutoCloseBanner, int _lunbo)
    {
        ADS_KV.GI();
        return false;
    }

    /// <summary>The gate offers no splash ad.</summary>
    public void LoadSplashAds() => ADS_KV.GI();

    public string? getType() => ads_type;

    public int getLastDT() => LastDT;

    public void init() => LastDT = 0;

    protected override void Start()
    {
        m_sManageAds = this;
        m_oIS = IronSourceScript.GI();
    }

    // A restart takes the gate with its scene, and with it the timer or the caller that a running request waits for. The
    // request is dropped without its callback, whose screen is gone, and must not hold input off in the next scene.
    protected override void OnDestroy()
    {
        if (running is not { } request || !request.TryEnd(out _))
            return;
        running = null;
        Toast.EndWaiting(LoadingText);
        InputHold.Release();
        InputHold.Apply();
    }

    private void QueueEnd(AdRequest? request, bool b)
    {
        Log.Info("ShowAdsEnd4MainThread");
        Loom.QueueOnMainThread(() => ShowAdsEnd4MainThread(request, b));
    }

    private void ShowAdsEnd4MainThread(AdRequest? request, bool b)
    {
        if (request is null || !request.TryEnd(out var endCB))
        {
            Log.Info($"MMAdsLog ShowAdsEnd {b} ignored: its request has already ended");
            return;
        }
        LastDT = G_Fun.getNowTimeInt();
        bool isRunning = request == running;
        if (isRunning)
            isReset = false;

        // A fault of the caller's must not leave the player without input.
        Log.Guard(() => endCB?.Invoke(b));
        InputHold.Release();

        // A request that has begun since is waiting for its own end, and holds input off meanwhile.
        if (isRunning)
        {
            running = null;
            Toast.EndWaiting(LoadingText);
            CancelCheckAD();
            isLoad = false;
            PreloadAllAds();
        }
        InputHold.Apply();
    }

    // Input is off by now, so a hook that fails counts as a no and the request goes on to its end.
    private static bool IsSkipped(Func<bool>? skip)
    {
        bool skipped = false;
        Log.Guard(() => skipped = skip?.Invoke() ?? false);
        return skipped;
    }

    /// <summary>One request for an ad, which ends once: a second report finds it ended.</summary>
    private sealed class AdRequest(Action<bool>? endCB, bool isRewarded)
    {
        public bool IsRewarded => isRewarded;

        public bool IsEnded { get; private set; }

        public Action<bool>? EndCB => IsEnded ? null : endCB;

        /// <summary>Ends the request and gives its callback; false when it had already ended.</summary>
        public bool TryEnd(out Action<bool>? callback)
        {
            callback = EndCB;
            bool ends = !IsEnded;
            IsEnded = true;
            return ends;
        }
    }
}
