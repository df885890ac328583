using Ostravine.Ads.Platform;
using Ostravine.Screens.Tests.Life;
using static Ostravine.Screens.Tests.Setup.Preparing;

namespace Ostravine.Screens.Tests;

/// <summary>While the game takes no tap, the player must see that it waits.</summary>
public class WaitingTests
{
    private const string AdLoading = "加载广告中，请稍候";

    // Every frame from the tap until the card covers the game: input off means a sign on the screen.
    [Fact]
    public void AnAdOnItsWayShowsThatTheGameWaitsUntilItsCardCoversTheGame()
    {
        using var game = Returning();
        SelTianFu.setDefaultSelS("""{"isFlushTF":true}""");
        game.Play();
        game.Tap("获取6次刷新天赋");
        Assert.False(Ui.InputEnabled);
        while (game.All<PlaceholderCard>().Count == 0)
        {
            Assert.True(game.Sees(AdLoading), $"Input is off at {App.Time:0.00} s with nothing that says so.");
            if (App.Time > 2.5 && App.Time < 2.55)
                game.ScreenshotNow("ad-on-its-way");
            game.Frame();
        }
        Assert.False(game.Sees(AdLoading));

        game.WatchAd();
        Assert.True(Ui.InputEnabled);
        Assert.False(game.Sees(AdLoading));
    }

    // The call's end takes away its own sign, and the ad that still holds input off keeps one up.
    [Fact]
    public void ACallThatEndsWhileAnAdIsOnItsWayLeavesTheAdsSign()
    {
        using var game = Returning();
        using var server = new SlowServer();
        Game_KV.GI().port = server.Port;
        G_Report.GI().HttpUpload4Thread("GetGameList", null, null, null);
        server.WaitFor("GetGameList");
        ManageAds.GI()!.LoadAds(false, null, null);
        game.Host.Step();
        Assert.True(game.Sees(AdLoading));

        server.Answer("GetGameList", "{}");
        game.Frame();
        Assert.False(Ui.InputEnabled);
        Assert.False(game.Sees(G_Report.WaitingText));
        Assert.True(game.Sees(AdLoading));
        game.WaitUntil(() => game.All<PlaceholderCard>().Count > 0);
        Assert.False(game.Sees(AdLoading));
    }
}
