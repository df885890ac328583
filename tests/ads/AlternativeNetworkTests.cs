/*
 * Drives the ByteDanceAds adapter by hand, since the gate does not ask this network for an ad. A
 * test builds its stage first, then loads through the shared adapter, runs a frame so that the
 * reply lands, and shows the ad or calls its watcher as the SDK would. The adapter's endings still
 * reach the gate, so a request that is open at the time gets its result from them.
 */
namespace Ostravine.Ads.Tests;

public class AlternativeNetworkTests
{
    /// <summary>
    /// Fails the test if the adapter refuses the load, then runs one frame, after which the adapter
    /// holds the new banner. A carousel of -1 leaves the banner's interval null, while 30 seconds
    /// becomes 30,000 milliseconds.
    /// </summary>
    private static TemplateAd RaiseBanner(AdStage stage, bool autoClose = false, int carousel = -1)
    {
        Assert.True(ByteDanceAds.GI().LoadExpressBannerAd(autoClose, carousel));
        stage.Frame();
        return ByteDanceAds.GI().mExpressBannerAd!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClosedVideoPaysEvenWhenItWasNotWatchedAndIsThenLetGo(bool fullScreen)
    {
        using var stage = new AdStage(AdsE.ByteDanceAds);
        var adapter = ByteDanceAds.GI();
        Action load = fullScreen ? adapter.LoadExpressFullScreenVideoAd : adapter.LoadRewardAd;
        Func<bool> show = fullScreen ? adapter.ShowExpressFullScreenVideoAd : adapter.ShowRewardAd;

        // The gate finds nothing for this request, so the adapter's closing is what pays it. The
        // closing check waits eight seconds, longer than the gate's own three, and so would catch
        // a second, failed ending.
        stage.Request();
        load();
        stage.Frame();
        Assert.True(show());

        // Only the rewarded video calls off the gate's own attempt by itself.
        if (fullScreen)
            stage.Gate.CancelCheckAD();
        stage.CloseCard(watched: false);

        stage.AssertEndedWith(true);
        Assert.False(show());
        Assert.Equal("请先加载广告", stage.Logged[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoThatFailsToPlayEndsTheRequestAndALateShowingCallsOffNothing(bool fullScreen)
    {
        using var stage = new AdStage(AdsE.ByteDanceAds);
        var adapter = ByteDanceAds.GI();
        stage.Request();
        (fullScreen ? adapter.LoadExpressFullScreenVideoAd : (Action)adapter.LoadRewardAd)();
        stage.Frame();
        // Taken while the adapter still holds the video, because a rewarded video is dropped once
        // it fails to play.
        var watcher = (fullScreen ? adapter.fullScreenVideoAd : adapter.rewardAd)!.Watcher!;

        stage.FromSdk(watcher.Shown);
        stage.FromSdk(watcher.PlaybackFailed);
        stage.FromSdk(watcher.Closed);
        stage.Frame();
        Assert.Equal([false], stage.Results);
        Assert.True(Ui.InputEnabled);

        // The same video reports its showing again while the next request waits for an ad.
        stage.Request();
        // The gate must still give up on this request by itself after three seconds. Had the late
        // showing called that off, the second false would be missing.
        stage.FromSdk(watcher.Shown);

        stage.AssertEndedWith(false, false);
    }

    [Fact]
    public void ARewardedVideoThatFailedToPlayIsLetGoAndNeverShownAgain()
    {
        using var stage = new AdStage(AdsE.ByteDanceAds);
        var adapter = ByteDanceAds.GI();
        adapter.LoadRewardAd();
        stage.Frame();
        // Set after the load, so the video arrives in good order and only its showing fails. The
        // show call still returns true, as the failure is reported later.
        SlotNetwork.Current.Supply = AdSupply.FailsToShow;

        stage.Request();
        Assert.True(adapter.ShowRewardAd());
        stage.Frame();
        // With supply back to normal, the refusal below can only come from the adapter holding no
        // video.
        SlotNetwork.Current.Supply = AdSupply.Filled;

        // Its ending is spent, so a second showing would close without ending the request that showed it.
        Assert.Null(adapter.rewardAd);
        Assert.False(adapter.ShowRewardAd());
        stage.AssertEndedWith(false);
    }

    /// <summary>
    /// A rewarded video is loaded here and the order lists this network, yet the request ends
    /// unpaid.
    /// </summary>
    [Fact]
    public void TheGateNeverAsksThisNetwork()
    {
        using var stage = new AdStage(AdsE.ByteDanceAds, AdsE.Nimbo);
        ByteDanceAds.GI().LoadRewardAd();

        stage.Request();

        stage.AssertEndedWith(false);
    }

    [Fact]
    public void LoadingOverAHeldVideoLetsGoOfEveryAdFirst()
    {
        using var stage = new AdStage();
        var adapter = ByteDanceAds.GI();
        var banner = RaiseBanner(stage);
        adapter.LoadExpressFullScreenVideoAd();
        adapter.LoadRewardAd();
        stage.Frame();

        // The new load brings nothing, so the three empty fields below show that the old ads were
        // dropped before the reply and not merely replaced.
        SlotNetwork.Current.Supply = AdSupply.FailsToLoad;
        adapter.LoadRewardAd();
        stage.Frame();

        Assert.True(banner.IsReleased);
        Assert.All(new SlotAd?[] { adapter.rewardAd, adapter.fullScreenVideoAd, adapter.mExpressBannerAd }, Assert.Null);
        Assert.StartsWith("MMAdsLog LoadAdsFailed ByteDanceAds msg:", stage.Logged[^1]);
    }

    [Fact]
    public void AnAutoClosingBannerWaitsTwentySecondsAndThenReplacesTheLast()
    {
        using var stage = new AdStage();
        var first = RaiseBanner(stage);
        Assert.Equal((true, null), (first.IsUp, first.CarouselMilliseconds));

        stage.Frame(19);
        // Refused at nineteen seconds. The refusal does not start the wait anew, for one second
        // later the same call is accepted.
        Assert.False(ByteDanceAds.GI().LoadExpressBannerAd(true, 30));
        stage.Frame(1);
        var second = RaiseBanner(stage, autoClose: true, carousel: 30);

        Assert.True(first.IsReleased);
        Assert.Equal((true, 30_000), (second.IsUp, second.CarouselMilliseconds));
    }

    [Fact]
    public void ABannerOutlastsAnEmptyReplyButNotADislike()
    {
        using var stage = new AdStage();
        var banner = RaiseBanner(stage);

        // An empty reply is handed straight to a fresh listener, and must leave the banner that is
        // already up alone.
        new ByteDanceAds.ExpressAdListener(ByteDanceAds.GI(), ByteDanceAds.BannerType).Loaded([]);
        Assert.True(banner.IsUp);
        banner.DislikeWatcher!.Selected(0, "不感兴趣");

        Assert.True(banner.IsReleased);
        Assert.Null(ByteDanceAds.GI().mExpressBannerAd);
    }

    [Fact]
    public void ASplashGoesUpThroughJavaAndStaysUpUnderADownloadTap()
    {
        using var stage = new AdStage();
        ByteDanceAds.GI().LoadSplashAd();
        stage.Frame();
        var watcher = ByteDanceAds.GI().splashAd!.Watcher!;

        watcher.Clicked(SplashAd.Download);
        // The showing is still the last Java call after the tap, so the tap asked Java for
        // nothing. Only the end of the splash's time takes the view down.
        Assert.Equal("showSplashAd", JavaBridge.Current.Calls[^1].Member);
        watcher.TimeOver();

        Assert.Equal("destorySplashView", JavaBridge.Current.Calls[^1].Member);
    }

    [Fact]
    public void ARawJavaCallFreesItsArgumentsWhenItThrows()
    {
        using var sandbox = new Sandbox();
        var manager = ByteDanceAds.GI().GetNativeAdManager();

        // The signature stands for one int and no result. The call fails on the missing member
        // after an argument was given, and the count of held arguments must still come back to
        // zero.
        Assert.Throws<MissingMemberException>(() => ByteDanceAds.CallJavaMethod(manager, "absent", "(I)V", 1));

        Assert.Equal(0, JavaBridge.Current.HeldArguments);
    }
}
