namespace Ostravine.Ads;

/// <summary>The adapter to the alternative network. It reports to the gate like the others, but the gate never asks it.</summary>
public sealed partial class ByteDanceAds
{
    /// <summary>The kinds of template ad, as the template listeners number them.</summary>
    public const int FeedType = 0, BannerType = 1, InterstitialType = 2;

    private const int NetworksOwnPace = -1;
    private const int SplashTimeoutMilliseconds = 3000;
    private const float SecondsUntilDisposal = 0.25f;
    private const string LoadFirst = "请先加载广告";

    public static ByteDanceAds? m_sByteDanceAds;
    public static int mainThreadId;
    public static bool callbackOnMainThread = true;

    /// <summary>When a banner was last shown, destroyed or failed, in Unix seconds.</summary>
    public int lastBannerT;

    public SlotVideo? rewardAd;
    public SlotVideo? fullScreenVideoAd;
    public SlotAd? bannerAd;
    public SlotAd? intersititialAd;
    public JavaRef? mBannerAd;
    public JavaRef? mIntersititialAd;
    public bool isAutoCloseBanner;

    /// <summary>The banner's carousel interval in seconds; -1 leaves it to the network.</summary>
    public int lunbo_time;

    public TemplateAd? mExpressFeedad;
    public TemplateAd? mExpressBannerAd;
    public TemplateAd? mExpressInterstitialAd;
    public SplashAd? splashAd;
    public SplashAd? expressSplashAd;

    private readonly SlotNetwork network = SlotNetwork.Current;
    private SlotLoader? adNative;
    private JavaRef? activity;
    private JavaRef? mNativeAdManager;
    private JavaRef? mSplashAdManager;

    /// <summary>The SDK's ad loader. The SDK starts at its first use.</summary>
    public SlotLoader AdNative => adNative ??= network.Start(ADS_KV.GI().tt_android_game_id, ADS_KV.GI().game_name);

    private static bool IsOnMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static ByteDanceAds GI()
    {
        if (m_sByteDanceAds is null)
        {
            m_sByteDanceAds = new ByteDanceAds();
            Log.Info("Start ByteDanceAds " + StandInNetwork.Version);
        }
        return m_sByteDanceAds;
    }

    public static void RecordMainThread() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Calls a Java method without result by its name and type signature.</summary>
    public static void CallJavaMethod(JavaRef javaObject, string methodName, string signature, params object?[] obs)
    {
        using var arguments = JavaBridge.Current.Convert(obs);
        javaObject.InvokeExact(methodName, signature, arguments);
    }

    public void LoadRewardAd() => LoadExpressRewardAd();

    public void LoadExpressRewardAd()
    {
        if (rewardAd is not null)
        {
            Log.Info("广告已经加载");
            DisposeAds();
        }
        var slot = VideoSlot(ADS_KV.GI().tt_reward_video_id_android) with { UserId = "user123", MediaExtra = "media_extra" };
        AdNative.FetchVideo(slot, new RewardVideoAdListener(this));
    }

    public bool ShowRewardAd() => ShowExpressRewardAd();

    public bool ShowExpressRewardAd() => Present(rewardAd);

    public void LoadExpressFullScreenVideoAd() =>
        AdNative.FetchVideo(VideoSlot(ADS_KV.GI().tt_full_video_id_android), new FullScreenVideoAdListener(this));

    public bool ShowExpressFullScreenVideoAd() => Present(Interlocked.Exchange(ref fullScreenVideoAd, null));

    /// <summary>Asks for a banner, which goes up as soon as it has loaded.</summary>
    /// <param name="_lunbo">The carousel interval in seconds, or -1.</param>
    public bool LoadExpressBannerAd(bool _isAutoCloseBanner, int _lunbo)
    {
        (isAutoCloseBanner, lunbo_time) = (_isAutoCloseBanner, _lunbo);
        if (isAutoCloseBanner && G_Fun.getNowTimeInt() - lastBannerT < waitT())
        {
            Log.Info("等待 banner 时间");
            return false;
        }
        if (network.IsPreview)
            return false;

        var slot = Slot(A_BanerID()) with { TemplateSize = (400, 80), AllowsDeepLinks = true, Count = 1 };
        AdNative.FetchTemplates(slot, new ExpressAdListener(this, BannerType));
        return true;
    }

    public void ShowExpressBannerAd()
    {
        if (mExpressBannerAd is not { } banner)
        {
            Log.Info(LoadFirst);
            return;
        }
        if (lunbo_time != NetworksOwnPace)
            banner.CarouselMilliseconds = lunbo_time * 1000;
        banner.Watcher = new ExpressAdInteractionListener(this, BannerType);
        banner.DislikeWatcher = new ExpressAdDislikeCallback(this, BannerType);
        banner.DownloadWatcher = new AppDownloadListener(this);
        network.Present(GetActivity(), banner);
    }

    public void LoadSplashAd()
    {
        Log.Info($"splashClickByDownloadBar={false}");
        var slot = Slot(ADS_KV.GI().tt_Splash_id_android) with { IsWholeSplashAButton = true, DownloadsWithoutAsking = true };
        AdNative.FetchSplash(slot, new SplashAdListener(this, GetActivity(), GetSplashAdManager()), SplashTimeoutMilliseconds);
    }

    /// <summary>Lets go of every ad but the splash.</summary>
    public void DisposeAds()
    {
        (rewardAd, fullScreenVideoAd) = (null, null);
        (bannerAd, intersititialAd, mBannerAd, mIntersititialAd) = (null, null, null, null);
        Release(ref mExpressFeedad);
        Dispose4Time();
        Release(ref mExpressInterstitialAd);
    }

    /// <summary>Takes the banner down and notes the time.</summary>
    public void Dispose4Time()
    {
        if (Release(ref mExpressBannerAd))
            NoteBannerEvent();
    }

    /// <summary>Restarts the gate's banner timer, on the main thread, since the SDK's threads call this.</summary>
    public void DisposeAds2() => Loom.QueueOnMainThread(() => ManageAds.GI()?.Dispose4Time());

    public void WillShow4Banner()
    {
        Log.Info("WillShow4Banner");
        NoteBannerEvent();
        DisposeAds2();
    }

    public void LoadEnd(string s) => ManageAds.GI()?.PreloadAdEnd(AdsE.ByteDanceAds, false);

    /// <summary>A closed video counts as watched, whatever the reward check said.</summary>
    public void ShowEnd(string s)
    {
        ManageAds.GI()?.ShowAdsEnd(true);
        NC.DC().Post(NC_Msg.DelayCB, this, PostMsg.After(SecondsUntilDisposal, DisposeAds, s));
    }

    /// <summary>The seconds that an auto-closing banner must wait after the last one.</summary>
    public int waitT() => 20;

    /// <summary>The banner's slot id.</summary>
    public string A_BanerID() => ADS_KV.GI().tt_banner_id_android;

    public JavaRef GetActivity() => activity ??= JavaBridge.Current.CurrentActivity;

    public JavaRef GetNativeAdManager() =>
        mNativeAdManager ??= JavaBridge.Current.Class(JavaNames.NativeAdManager).Ask("getNativeAdManager");

    public JavaRef GetSplashAdManager() =>
        mSplashAdManager ??= JavaBridge.Current.Class(JavaNames.SplashAdManager).Ask("getSplashAdManager");

    private static SlotRequest Slot(string code) => new(code, ImageSize: (1080, 1920));

    private static SlotRequest VideoSlot(string code) => Slot(code) with { IsVertical = true, AllowsDeepLinks = true };

    private static bool Present(SlotVideo? video)
    {
        if (video is null)
            Log.Info(LoadFirst);
        video?.Present();
        return video is not null;
    }

    private bool Release(ref TemplateAd? held)
    {
        if (Interlocked.Exchange(ref held, null) is not { } ad)
            return false;
        network.Release(ad);
        return true;
    }

    private void NoteBannerEvent() => lastBannerT = G_Fun.getNowTimeInt();
}
