/*
 * Checks how the version reply and the ad order change the shared settings, in a sandbox without a
 * scene. The callbacks note the state at the moment they run, so the tests prove the order of the
 * steps as well as their outcome.
 */
namespace Ostravine.Ads.Tests;

public class ConfigurationTests
{
    /// <summary>
    /// Null until a content update succeeds, and "-1" once the built-in game is active.
    /// </summary>
    private static string? ActiveGame => GIC.G<UpdateEventG>().last_idx;

    [Theory]
    [InlineData(2, sh_type.TapTap)]
    [InlineData(0, sh_type.None)]
    [InlineData(-3, sh_type.None)]
    public void TheVersionReplyGrantsSkipsOnceTheBuiltInGameIsActive(int score, sh_type store)
    {
        using var sandbox = new Sandbox();
        List<(int, string?)> grants = [];
        // Pairs the uses with the game active at that moment: a score of 2 must give (2, "-1"),
        // and a grant made too early would carry null. Scores of 0 and -3 grant nothing.
        ADS_KV.GrantSkipAds = uses => grants.Add((uses, ActiveGame));

        ADS_KV.GI().LoadStart(null);
        ADS_KV.GI().LoadEnd(new MudVersionData { add_score = score, m_sh_type = store, update_txt = "" });

        Assert.Equal("-1", ActiveGame);
        Assert.Equal(score > 0 ? [(score, "-1")] : [], grants);
        Assert.Equal(store == sh_type.TapTap, Game_KV.GI().isTapReview);
    }

    [Fact]
    public void AContentUpdateThatFailsSwitchesNothingAndReviewModeIsNeverCleared()
    {
        using var sandbox = new Sandbox();
        Game_KV.GI().isTapReview = true;

        // This update text cannot be followed, so no game becomes active. The reply names no store
        // either, and the review flag set above must survive it.
        ADS_KV.GI().LoadEnd(new MudVersionData { update_txt = "no address" });

        Assert.Null(ActiveGame);
        Assert.True(Game_KV.GI().isTapReview);
    }

    [Fact]
    public void TheMobileAdsSdkStartsBeforeTheGameOnlyWhenTheOrderListsIt()
    {
        using var sandbox = new Sandbox();
        var ads = ADS_KV.GI();
        List<bool> started = [];
        void EnterGame() => started.Add(DirectNetwork.Current.IsStarted);
        Assert.Equal([AdsE.ByteDanceAds, AdsE.Admob, AdsE.IronSrc], ads.ads_list);

        ads.LoadEndVersion([AdsE.IronSrc], EnterGame);
        // A null order logs no entry and does not start the SDK, although the built-in list
        // checked above contains Admob.
        ads.LoadEndVersion(null, EnterGame);
        ads.LoadEndVersion([AdsE.Nimbo, AdsE.Admob], EnterGame);

        Assert.Equal([false, false, true], started);
        Assert.Equal(["LoadEndVersion 0 IronSrc", "LoadEndVersion 0 Nimbo", "LoadEndVersion 1 Admob"], sandbox.Logged);
    }

    [Fact]
    public void WithoutAWindowSystemAToastIsLogged()
    {
        using var sandbox = new Sandbox();

        ADS_KV.GI().ShowCenter("你好");

        Assert.Equal(["你好"], sandbox.Logged);
    }
}
