using static Ostravine.Ads.AdsPlacementE;
using static Ostravine.Ads.Platform.MediationEvent;

namespace Ostravine.Ads.Tests;

/// <summary>
/// Networks that repeat, delay or contradict their reports still end each request once, and for the request that asked.
/// </summary>
public class EndReportTests
{
    public static TheoryData<AdsE, AdsPlacementE> Shows => GateTests.Shows;

    [Theory, MemberData(nameof(Shows))]
    public void ARepeatedCloseIsHeardOnce(AdsE network, AdsPlacementE placement)
    {
        using var stage = new AdStage(network);

        stage.Request(placement);
        var show = ShowEvents.Start(stage, network, placement);
        stage.CloseCard(watched: true);
        show.Close();

        stage.AssertEndedWith(true);
        Assert.Contains(stage.Logged, line => line.Contains("already ended"));
    }

    [Theory, MemberData(nameof(Shows))]
    public void AShowThatFailsAndThenClosesAnywayPaysNothing(AdsE network, AdsPlacementE placement)
    {
        using var stage = new AdStage(network);

        stage.Request(placement);
        var show = ShowEvents.Start(stage, network, placement);
        show.FailToShow();
        stage.CloseCard(watched: true);

        stage.AssertEndedWith(false);
    }

    [Theory, MemberData(nameof(Shows))]
    public void ALateCloseLeavesTheNextRequestToItsOwnAd(AdsE network, AdsPlacementE placement)
    {
        using var stage = new AdStage(network);

        var first = stage.Request(placement);
        var show = ShowEvents.Start(stage, network, placement);
        stage.CloseCard(watched: true);
        var second = stage.Request(placement);
        show.Close();
        stage.CloseCard(watched: false);

        stage.AssertEndedWith(true, false);
        Assert.Equal([true], first);
        Assert.Equal([false], second);
    }

    // The adapters each end a show once; the gate must hold to that by itself, as an adapter may not.
    [Fact]
    public void TwoEndReportsForOneRequestInOneFrameEndItOnce()
    {
        using var stage = new AdStage(AdsE.IronSrc);

        var results = stage.Request(skip: () => true);
        // A server call holds input meanwhile; an end heard twice would let go of the call's hold as well as its own.
        InputHold.Take();
        stage.Gate.ShowAdsEnd(false);
        stage.FromSdk(() => stage.Gate.ShowAdsEnd(false));

        stage.Wait(8);
        Assert.False(Ui.InputEnabled);
        InputHold.Release();
        InputHold.Apply();
        stage.AssertEndedWith(true);
        Assert.Equal([true], results);
    }

    [Fact]
    public void ARequestMadeBetweenTheNoAdTimerAndItsEndGetsItsOwnResult()
    {
        using var stage = new AdStage(AdsE.IronSrc);
        MediationNetwork.Current.Supply = AdSupply.NoAd;
        List<bool> second = [];

        var first = stage.Request();
        // Due at the same moment as the gate's own timer, and set after it, so it runs before the end step.
        stage.Spawn(new Bystander()).After(3, () =>
        {
            MediationNetwork.Current.Supply = AdSupply.Filled;
            second = stage.Request();
        });
        stage.Wait(3);
        stage.CloseCard(watched: true);

        stage.AssertEndedWith(false, true);
        Assert.Equal([false], first);
        Assert.Equal([true], second);
    }

    private sealed class Bystander : Component;

    /// <summary>The end events of the show on the card, sent as its SDK sends them.</summary>
    private sealed class ShowEvents(AdStage stage, DirectAd? ad, AdsPlacementE placement)
    {
        public static ShowEvents Start(AdStage stage, AdsE network, AdsPlacementE placement)
        {
            stage.WaitFor("广告占位");
            return new(stage, network == AdsE.Admob ? GoogleAdMobController.GI().rewardedAd! : null, placement);
        }

        public void Close() => stage.FromSdk(() =>
        {
            if (ad is null)
                MediationNetwork.Current.Raise(placement == 激励视频 ? VideoClosed : InterstitialClosed);
            else
                ad.RaiseClosed();
        });

        public void FailToShow() => stage.FromSdk(() =>
        {
            if (ad is null)
                MediationNetwork.Current.Raise(placement == 激励视频 ? VideoShowFailed : InterstitialShowFailed, AdError.ShowFailed);
            else
                ad.RaiseShowFailed(AdError.ShowFailed);
        });
    }
}
