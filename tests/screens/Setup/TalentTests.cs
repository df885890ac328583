/*
 * Checks the talent screen: the offer of ten, the choice of up to three, the refreshes, and the
 * ads or skips that pay for more. The state lives in static members of SelTianFu and is stored per
 * game index, so tests seed it with setDefaultSelS or AddSkipAdsT before the screen opens. The
 * number of refreshes and ads belongs to one game, while the stock of skips is shared, except for
 * skips that an author's game gives itself.
 */
using Ostravine.Screens.Tests.Life;
using static Ostravine.Screens.Tests.Setup.Preparing;

namespace Ostravine.Screens.Tests.Setup;

public class TalentTests
{
    [Fact]
    public void TheFirstVisitSpendsItsGiftOnEveryPositiveTalent()
    {
        using var game = Game.AtTitle();
        game.Play();
        Assert.True(game.Sees($"官方剧情【{BuildSettings.Current.Title}】") && game.Sees("免广告:1"));

        // A tap beside the welcome window must not close it, as its button is still needed next.
        game.TapAt(0, 600);
        game.Tap("好的");
        game.WaitFor("已跳过广告，剩余免广告次数为0");
        game.WaitFor("已自动使用一次左下角获得所有天赋");
        // The one skip given on a first visit is spent on 获得所有天赋, which takes each talent that is
        // not is_fumian.
        Assert.Equal(Talents.list_tf!.Where(talent => !talent.is_fumian), SelTianFu.sel_list_tf);
        Assert.All(Talents.list_go, row => Assert.Equal(!row.getTF().is_fumian, row.getSel()));
        Assert.True(game.Sees("刷新天赋(6次)"));
        Assert.False(game.Sees("免广告:"));

        game.Tap("返回");
        game.Play();
        Assert.False(game.Sees("官方剧情【"));
        Assert.Equal(0, Counters.skip_ads_t);
    }

    [Fact]
    public void ThreeTalentsAreChosenAndKeptOnTheWayToThePointsAndBack()
    {
        using var game = Returning();
        game.Play();
        var offer = Offer;
        // Rows 0, 1 and 2 fill the choice, 3 is refused, the second tap on 1 drops it, and 9 takes
        // the free place.
        foreach (int row in new[] { 0, 1, 2, 3, 1, 9 })
            game.Tap(Talents.list_go[row]);
        Assert.Equal([offer[0], offer[2], offer[9]], Chosen);

        game.Tap("下一步");
        Assert.Equal(Chosen, game.All<TianFuSP>().Select(row => row.getTF().name));
        // On the point screen the talents are only shown: this tap must not unselect the first
        // one, as the rows checked after the return prove.
        game.TapAt(game.All<TianFuSP>()[0].Node.WorldPosition);
        game.Tap("返回");
        Assert.Equal([0, 2, 9], Enumerable.Range(0, 10).Where(row => Talents.list_go[row].getSel()));
        game.Tap("返回");
        Assert.Single(game.All<StartMenu>());
    }

    [Fact]
    public void FreeRefreshesRunOutAndAnAdBuysMoreWithoutRedrawing()
    {
        using var game = Returning();
        game.Play();
        game.Tap(Talents.list_go[0]);
        for (int left = 5; left > 0; left--)
        {
            var before = Offer;
            game.Tap($"刷新天赋({left}次)");
            Assert.NotEqual(before, Offer);
            Assert.Equal(10, game.All<TianFuSP>().Count);
            Assert.Empty(Chosen);
        }
        // Once the refreshes are used up, the label moves to 28 and m_oFlushSP appears; after the
        // ad both go back.
        Assert.Equal((28, true), (Talents.m_oFlushL.X, Talents.m_oFlushSP.Active));

        var offer = Offer;
        game.Tap("获取6次刷新天赋");
        // An ad broken off early gives no refreshes and is not counted as watched.
        game.WatchAd(toTheEnd: false);
        Assert.Equal((0, 0), (Counters.flushAdsT, Counters.canFlushT));
        game.Tap("获取6次刷新天赋");
        game.WatchAd();
        Assert.True(game.Sees("刷新天赋(6次)"));
        Assert.Equal((0, false), (Talents.m_oFlushL.X, Talents.m_oFlushSP.Active));
        Assert.Equal(offer, Offer);
    }

    /// <summary>
    /// An ad gives 6 refreshes plus one for each ad watched before, up to 20: 3 gives 9, while 30
    /// would give 36 and stops at 20. The hint belongs to the fifth ad alone, so 4 shows it and 5
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(3, 9, false)]
    [InlineData(4, 10, true)]
    [InlineData(5, 11, false)]
    [InlineData(30, 20, false)]
    public void LaterAdsBuyMoreAndTheFifthTellsOfRevives(int watched, int refreshes, bool hints)
    {
        using var game = Returning();
        // The two skips stand in for ads: one is spent on the tap below, which leaves 免广告:1 and no
        // ad to watch.
        SelTianFu.setDefaultSelS($$"""{"flushAdsT":{{watched}},"isFlushTF":true,"skip_ads_t":2}""");
        game.Play();
        game.Tap($"获取{refreshes}次刷新天赋");
        game.Frame();
        Assert.True(game.Sees($"刷新天赋({refreshes}次)") && game.Sees("免广告:1"));
        Assert.Equal(hints, game.Sees("永久获得一次复活机会"));
        if (!hints)
            return;
        game.TapAt(0, 620);
        game.Answer("知道了");
        Assert.Empty(game.All<CharacterWin>());
    }

    [Fact]
    public void GetAllPassesTheLimitAndGoesOnToThePoints()
    {
        using var game = Returning();
        var curse = Talent("厄运");
        curse.is_fumian = true;
        LoadGame([Talent("甲"), Talent("乙"), Talent("丙"), Talent("丁"), curse]);
        game.OpenTalents();
        // Chosen first to show that taking all talents also drops a negative one picked by hand.
        game.Tap("厄运(");
        game.Tap("获得所有天赋");
        game.WatchAd();
        Assert.Single(game.All<SetPointMenu>());
        Assert.Equal(Offer.Except(["厄运"]), Chosen);

        game.Tap("返回");
        // Four talents are chosen here. Without 甲 there are still three, so 厄运 is refused; without
        // 乙 there are two, and it gets in.
        game.Tap("甲(");
        game.Tap("厄运(");
        Assert.DoesNotContain("厄运", Chosen);
        game.Tap("乙(");
        game.Tap("厄运(");
        Assert.Contains("厄运", Chosen);
    }

    [Fact]
    public void TheOfferOutlivesARestartButNotALife()
    {
        using var first = Returning();
        first.Play();
        first.Tap("刷新天赋");
        var offer = Offer;

        using var game = first.Restart();
        game.Play();
        Assert.Equal(offer, Offer);
        Assert.True(game.Sees("刷新天赋(4次)"));
        game.Tap("下一步");
        game.Tap("开始人生");
        // The start of a life clears the stored offer, so the next visit draws a new one.
        Assert.DoesNotContain(offer[0], SelTianFu.getSelS());
    }

    /// <summary>
    /// The records are a removed talent beside a null, JSON that breaks off, and an array in place
    /// of an object. Each must end in a full offer with the usual 5 refreshes.
    /// </summary>
    [Theory]
    [InlineData("""{"list_s":["早已删去",null]}""")]
    [InlineData("""{"list_s":""")]
    [InlineData("[1]")]
    public void ARecordThatIsStaleOrUnreadableGivesANewOffer(string stored)
    {
        using var game = Returning();
        SelTianFu.setDefaultSelS(stored);
        game.Play();
        Assert.Equal(10, Offer.Count);
        Assert.True(game.Sees("刷新天赋(5次)"));
    }

    [Fact]
    public void EachGameKeepsItsOwnCountersAndAllShareTheSkips()
    {
        using var game = Returning();
        SelTianFu.setDefaultSelS("""{"flushAdsT":7,"skip_ads_t":5,"isFlushTF":true}""");
        Assert.Equal(7, SelTianFu.getFlushAdsT());

        LoadGame([Talent("甲")]);
        Assert.True(SelTianFu.CanSubSkipAds());
        // Only the skips came over from the other game, 5 less the one just spent; its 7 watched
        // ads did not.
        Assert.Equal("""{"list_s":[],"canFlushT":5,"skip_ads_t":4}""", App.Preferences.GetString("77_SelTianFu"));

        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Assert.Equal((7, 4), (SelTianFu.getFlushAdsT(), Counters.skip_ads_t));
        // Adding to the 4 in stock must not overflow: the sum is held at 999, as the large
        // subtraction below is held at 0.
        SelTianFu.AddSkipAdsT(int.MaxValue, false);
        Assert.Equal(999, Counters.skip_ads_t);
        SelTianFu.AddSkipAdsT(-5000, false);
        Assert.False(SelTianFu.CanSubSkipAds());
        Assert.Equal(0, Counters.skip_ads_t);
    }

    /// <summary>
    /// A returning player keeps the 2 shared skips; a first play adds its gift of one and makes 3.
    /// The author's 999, of which one is spent, must not leak into either.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 3)]
    public void AnAuthorsSkipsStayInTheirOwnGame(int hasPlayed, int sharedSkips)
    {
        using var game = Game.AtTitle(new() { Preferences = new() { ["FirstGame"] = hasPlayed } });
        SelTianFu.AddSkipAdsT(2, false);
        LoadGame([Talent("甲")]);
        SelTianFu.AddSkipAdsT(999, true);
        SelTianFu.CanSubSkipAds();
        SelTianFu.LoadTF();
        Assert.Equal(998, Counters.skip_ads_t);

        // The gift of a first play is granted while the author's game is still the active one.
        game.Play();
        Assert.Equal((sharedSkips, false), (Counters.skip_ads_t, Counters.isZuoZhe));
    }

    [Fact]
    public void RowsSpreadAndButtonsStayAsTheWindowGrowsAndShrinks()
    {
        using var game = Returning();
        SelTianFu.AddSkipAdsT(1, false);
        game.Play();
        // Row y falls by the pitch from the first: in the tall window the tenth row stands at 430
        // - 9 × 82 = -308, in the short one at 360 - 9 × 75 = -315. Ten rows fit both without
        // scrolling.
        foreach (var (height, first, pitch) in new[] { (1560, 430, 82), (1280, 360, 75) })
        {
            game.Resize(720, height);
            Assert.False(Talents.m_Up.CanScroll);
            Assert.All(Talents.list_go, (row, index) => Assert.Equal(first - pitch * index, row.Node.WorldPosition.Y));
            Assert.Equal(-20, Talents.m_Down.WorldPosition.Y);
        }
    }

    [Fact]
    public void TheDeveloperShortcutRunsFromTheTitleIntoALife()
    {
        using var game = Game.Launch(new() { Settings = ["isTmpTest=true"], Preferences = new() { ["FirstGame"] = 1 } });
        game.WaitUntil(() => game.All<BottomMenu>().Count > 0);
        // The setting alone leads into the life without a tap, and the 20 starting points have
        // been given out on the way.
        Assert.Equal(20, SetPointMenu.dic_get_point.Values.Sum());
    }
}
