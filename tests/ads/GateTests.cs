/*
 * Follows requests through the gate, from asking for an ad to the single result that the caller
 * gets. A test sets the network order and what the simulated networks supply, makes a request,
 * closes the placeholder card if one appears, and lets the stage wait for late endings.
 * DirectNetwork stands behind Admob and MediationNetwork behind IronSrc. The later tests add
 * server calls, which hold the player's input alongside the ad.
 */
using static Ostravine.Ads.AdsPlacementE;

namespace Ostravine.Ads.Tests;

public class GateTests
{
    private const string Loading = "加载广告中，请稍候";
    /// <summary>
    /// In the order shown: the first when the request starts, the other two when the gate gives up.
    /// </summary>
    private static readonly string[] NoAdToasts = [Loading, "暂无广告，请检测网络或稍后重试", "若一直无广告，可尝试重启游戏"];

    /// <summary>
    /// The pairs of network and placement that put up a card. EndReportTests runs on the same
    /// pairs.
    /// </summary>
    public static TheoryData<AdsE, AdsPlacementE> Shows => new()
    {
        { AdsE.Admob, 激励视频 },
        { AdsE.IronSrc, 激励视频 },
        { AdsE.IronSrc, 全屏广告 },
    };

    [Theory, MemberData(nameof(Shows))]
    public void OnlyAnAdThatWasWatchedToTheEndPays(AdsE network, AdsPlacementE placement)
    {
        using var stage = new AdStage(network);
        // The unwatched show sits between two watched ones, so a reward left over from the first
        // would wrongly pay the second.
        bool[] watched = [true, false, true];

        foreach (bool toTheEnd in watched)
        {
            stage.Request(placement);
            stage.CloseCard(toTheEnd);
        }

        stage.AssertEndedWith(watched);
    }

    [Theory, MemberData(nameof(Shows))]
    public void AFailedShowEndsTheRequestUnpaid(AdsE network, AdsPlacementE placement)
    {
        using var stage = new AdStage(network);
        DirectNetwork.Current.Supply = MediationNetwork.Current.Supply = AdSupply.FailsToShow;

        stage.Request(placement);

        stage.AssertEndedWith(false);
        // A failed showing ends the request at once as far as the player is told: the toasts about
        // a missing ad stay away.
        Assert.Equal([Loading], stage.Toasts);
    }

    /// <summary>
    /// The last case has ads in supply and still fails, because the gate gets no ad for that
    /// placement from either network.
    /// </summary>
    [Theory]
    [InlineData(激励视频, AdSupply.NoAd)]
    [InlineData(激励视频, AdSupply.FailsToLoad)]
    [InlineData(全屏广告, AdSupply.FailsToLoad)]
    [InlineData(开屏, AdSupply.Filled)]
    public void WithoutAnAdTheRequestFailsAfterThreeSeconds(AdsPlacementE placement, AdSupply supply)
    {
        using var stage = new AdStage();
        DirectNetwork.Current.Supply = MediationNetwork.Current.Supply = supply;

        stage.Request(placement);
        // Stops just short of the limit: at 2.9 seconds the sign is up and no result has come, and
        // the last 0.1 brings the ending.
        stage.Wait(2.9);
        Assert.Empty(stage.Results);
        Assert.Equal(Loading, stage.Sign);
        stage.Wait(0.1);

        Assert.Equal(NoAdToasts, stage.Toasts);
        stage.AssertEndedWith(false);
    }

    [Fact]
    public void TheNextNetworkStepsInAndAFailedLoadIsAskedAgain()
    {
        using var stage = new AdStage();
        DirectNetwork.Current.Supply = AdSupply.FailsToLoad;

        stage.Request();
        stage.WaitFor("广告占位");
        Assert.Contains("MMAdsLog LoadAdsFailed Admob msg:OnAdFailedToLoad", stage.Logged);
        // Refilled while the other network's card is still up, so the next request finds Admob
        // able to load again. The reward line is logged by Admob alone and tells which network
        // served each request.
        DirectNetwork.Current.Supply = AdSupply.Filled;
        stage.CloseCard(watched: true);
        Assert.DoesNotContain("MMAdsLog OnUserEarnedReward", stage.Logged);

        stage.Request();
        stage.CloseCard(watched: true);

        Assert.Contains("MMAdsLog OnUserEarnedReward", stage.Logged);
        stage.AssertEndedWith(true, true);
    }

    [Fact]
    public void ASkipEndsTheRequestAtTheDispatchersNextPassAndStillPreloadsOneAd()
    {
        using var stage = new AdStage();

        stage.Request(skip: () => true);
        // The skip is granted inside the request, but its result waits for the next frame, so a
        // caller is not called back before its own call returns.
        Assert.Empty(stage.Results);
        stage.Frame();

        Assert.Equal([true], stage.Results);
        Assert.Equal(G_Fun.getNowTimeInt(), stage.Gate.getLastDT());
        stage.AssertEndedWith(true);
        // The skipped request shows no ad, yet one is fetched for a later request.
        Assert.Equal(1, DirectNetwork.Current.Fetches);
    }

    [Fact]
    public void ARequestDuringAnotherIsOnlyToastedAndSpendsNoSkip()
    {
        using var stage = new AdStage();
        // Both hooks would raise an error if they ran, so the second request must be turned away
        // before its skip is asked for.
        void Intrude() => stage.Gate.LoadAds(true, "second", _ => Assert.Fail("ended"), 开屏, () => throw new("skipped"));

        stage.Request(skip: () => false);
        Intrude();
        stage.WaitFor("广告占位");
        Intrude();
        stage.CloseCard(watched: true);

        stage.AssertEndedWith(true);
        // One toast for the real request and one for each intrusion, the first made during the
        // wait and the second under the open card.
        Assert.Equal([Loading, Loading, Loading], stage.Toasts);
    }

    [Fact]
    public void WithoutANetworkNothingStarts()
    {
        using var stage = new AdStage();
        stage.Host.IsNetworkReachable = false;

        // The skip would be granted, but the network is checked first, so the request gets no
        // result at all and input stays on.
        stage.Request(skip: () => true);

        Assert.True(Ui.InputEnabled);
        stage.AssertEndedWith();
        Assert.Equal(["当前无网络，请连接后重试"], stage.Toasts);
    }

    [Fact]
    public void ACallersFaultIsLoggedAndTheRequestStillEnds()
    {
        using var stage = new AdStage { AllowsUnhandledErrors = true };

        // A skip hook that throws counts as no skip, so an ad is shown as usual. The callback
        // throws before anything is recorded, hence the empty list of results below, while the
        // gate must still become idle.
        stage.Gate.LoadAds(false, null, _ => throw new("bad callback"), 激励视频, () => throw new("bad hook"));
        stage.CloseCard(watched: true);

        stage.AssertEndedWith();
        Assert.Collection(stage.Errors, line => Assert.Contains("bad hook", line), line => Assert.Contains("bad callback", line));
    }

    [Fact]
    public void TheMediationNetworksOwnRewardAndItsOtherEventsDecideNothing()
    {
        using var stage = new AdStage(AdsE.IronSrc);
        var network = MediationNetwork.Current;
        var offer = new Dictionary<string, object> { ["credits"] = 5, ["totalCredits"] = 12 };

        stage.Request();
        stage.WaitFor("广告占位");
        // The reward event comes before an unwatched closing, and the request must still end
        // unpaid. The events for a single instance, "7", must not end it either.
        network.Raise(MediationEvent.VideoRewarded, new AdReward(1, "coin"));
        network.Raise(MediationEvent.OnDemandVideoClosed, "7");
        network.Raise(MediationEvent.OnDemandInterstitialShowFailed, "7", AdError.ShowFailed);
        network.Raise(MediationEvent.OfferwallCredited, offer);
        stage.CloseCard(watched: false);

        stage.AssertEndedWith(false);
        Assert.Contains("Mediation: OfferwallCredited credits: 5, totalCredits: 12", stage.Logged);
        Assert.False(DirectNetwork.Current.IsStarted);
    }

    [Fact]
    public void AfterARestartTheNewGateHearsEachEndingOnce()
    {
        using var stage = new AdStage(AdsE.IronSrc);
        stage.Gate.Node.Destroy();
        var gate = stage.Spawn(new ManageAds());
        stage.Frame();

        // Goes to the new gate directly, because the stage's own request helper would ask the
        // destroyed one.
        gate.LoadAds(false, null, stage.Results.Add);
        stage.CloseCard(watched: true);

        stage.AssertEndedWith(true);
    }

    // Input comes back when neither a call that the player waits for nor an ad holds it, whichever of them ends first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InputComesBackOnlyWhenNoCallWaitsAndNoAdIsOpen(bool callWaits)
    {
        using var stage = new AdStage();
        using var server = new SlowServer();
        (Game_KV.GI().m_sURL, Game_KV.GI().port) = ("127.0.0.1", server.Port);
        int taps = 0;
        var button = stage.Show(new Button("刷新天赋") { Tapped = () => taps++ }.At(0, -560));

        G_Report.GI().HttpUpload4Thread("GetGameList", null, null, null, isWait: callWaits);
        // The call must have reached the server before the ad is requested, so that both are under
        // way together.
        server.WaitFor("GetGameList");
        stage.Request();
        // The call ends first, while the ad is still open. If its ending freed input outright, the
        // tap below would count.
        server.Answer("GetGameList", "{}");
        App.Background.WaitUntilIdle();
        stage.Frame();
        stage.TapAt(button.Position);
        Assert.Equal(0, taps);

        stage.CloseCard(watched: true);
        stage.TapAt(button.Position);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void AnAdThatEndsWhileACallWaitsLeavesInputOffUntilTheCallEnds()
    {
        using var stage = new AdStage();
        using var server = new SlowServer();
        (Game_KV.GI().m_sURL, Game_KV.GI().port) = ("127.0.0.1", server.Port);

        G_Report.GI().HttpUpload4Thread("GetGameList", null, null, null);
        server.WaitFor("GetGameList");
        // Here the ad's request ends first, through the skip, while the server still holds its
        // answer.
        stage.Request(skip: () => true);
        // A frame would wait for the call's thread, which the server holds.
        stage.Host.Step();
        Assert.Equal([true], stage.Results);
        Assert.False(Ui.InputEnabled);

        server.Answer("GetGameList", "{}");
        App.Background.WaitUntilIdle();
        stage.Frame();
        Assert.True(Ui.InputEnabled);
    }

    [Fact]
    public void TheGameTakesNoTapUntilTheCardIsClosed()
    {
        using var stage = new AdStage();
        int taps = 0;
        var button = stage.Show(new Button("复活") { Tapped = () => taps++ }.At(0, -560));

        stage.Request();
        // Of the three taps, this one falls while input is switched off and the next on the card's
        // shield. Only the last reaches the button, which makes the count 1.
        stage.TapAt(button.Position);
        stage.WaitFor("广告占位");
        stage.Screenshot("ad-counting");
        Assert.Empty(stage.CutTexts);

        // A server call that ends meanwhile switches input on, and the card must still shield the game.
        Ui.InputEnabled = true;
        stage.TapAt(button.Position);
        stage.WaitFor("观看完毕");
        stage.Screenshot("ad-watched");
        stage.CloseCard(watched: true);
        stage.Tap(button);

        Assert.Equal(1, taps);
    }
}
