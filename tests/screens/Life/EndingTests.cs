/*
 * Checks how a life ends, by victory, death or old age, and what the ending window then offers:
 * restart, website, revive and the reason for a failure. A death can be taken back when a choice
 * in the same year led to it and a revive is left, and it costs an ad or a stored skip.
 * LiveAfterAds sets both counts before it opens the life, and DieJumping goes on from there to a
 * death at a cliff. The tests then work through the window's buttons and read the feed and the
 * save.
 */
using static Ostravine.Screens.Tests.Life.Living;
using static Ostravine.Screens.Tests.Life.Story;

namespace Ostravine.Screens.Tests.Life;

public class EndingTests
{
    [Fact]
    public void A_victory_offers_the_website_and_a_restart_that_asks_first()
    {
        using var game = Live(Event("飞升", "你飞升了。", "大结局").At(0));
        game.Advance();
        Assert.True(game.Sees("游戏通关"));
        game.PictureAtEverySize("life-victory");

        game.Choose("前往官网");
        Assert.Equal([Game_KV.GetGameUrl()], game.Host.OpenedLinks);
        game.Choose("重新开始");
        // The first press has only asked, so the life's menu must still stand; the confirmation is
        // what tears it down and shows the title.
        Assert.NotNull(GIM.G<BottomMenu>());
        game.Choose("确定？");
        Assert.Null(GIM.G<BottomMenu>());
        Assert.Null(ClientFun.View);
        Assert.True(game.Sees("开始游戏"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_by_choice_can_be_explained_and_taken_back_once_for_every_five_ads(bool skipsAds)
    {
        // One revive comes from five ads, so 7 give 7 / 5 = 1. Two rewards are earned below, hence
        // two skips in the run without ads; two more ads would make 9, which is still one revive.
        using var game = DieJumping(adsWatched: 7, skips: skipsAds ? 2 : 0);
        Assert.True(game.Sees("主角已经死亡，你可以选择复活或者重新开始。"));
        Assert.True(game.Sees("可复活次数为1次"));
        Assert.True(game.Sees("已看广告次数为7次"));
        game.PictureAtEverySize("life-death");

        Earn("查看失败原因");
        Assert.True(game.Sees("需要以下条件同时满足：\n\n体质 >= 5\n随机 >= 1\n\n随机是运气的意思"));
        Assert.False(game.Sees("游戏结束"));
        game.PictureAtEverySize("life-failure-reason");
        game.Choose("返回");

        // Leaving the reason does not bring the ending back by itself; one more press does, and
        // its revive button can then be chosen.
        game.Advance();
        Earn("直接复活");
        // The revive takes back the outcome and the answer: the cliff's entry is alone again,
        // without the chosen option below its text.
        Assert.Equal(["面前是一道悬崖。"], Entries);
        Assert.False(game.Sees("游戏结束"));

        game.Choose("跳过去");
        game.Advance();
        game.Choose("直接复活");
        game.WaitFor("复活次数不足");

        void Earn(string reward)
        {
            game.Choose(reward);
            if (!skipsAds)
                game.WatchAd();
        }
    }

    [Fact]
    public void An_ad_that_is_closed_early_revives_nobody()
    {
        using var game = DieJumping(adsWatched: 5, skips: 0);
        game.Choose("直接复活");
        game.WatchAd(toTheEnd: false);

        Assert.True(game.Sees("游戏结束"));
        // The life stays ended and the one revive is not spent.
        Assert.Equal((true, 1), (SaveData.GI().game_end, Bar.revive_t));
    }

    [Fact]
    public void A_death_without_a_choice_in_its_year_has_no_revive_and_no_reason()
    {
        using var game = LiveAfterAds(5, 0, Event("岔路", "两条路。", "左:体质", "右:体质").At(0), Event("天灾", "天塌了。", "游戏完结").At(1));
        game.Choose("左");
        // Three seconds of holding run on past the death, and still one ending window is open.
        game.Hold(Bar.m_oStartC.Node, 3);
        Assert.Single(game.All<CharacterWin>());

        game.Choose("直接复活");
        game.WaitFor("只有分支事件造成的死亡才可复活");
        game.Choose("查看失败原因");
        game.WaitFor("此事件为必败事件，无其他因素影响");
    }

    /// <summary>
    /// The feed keeps 61 entries. 起 and 转 make two, each round adds 合 and 转, and the fall adds one:
    /// 29 rounds give 2 + 58 + 1 = 61, which just fits, and 30 give 63, so old entries have been
    /// dropped before the revive.
    /// </summary>
    [Theory]
    [InlineData(1, "跳崖", true)]
    [InlineData(29, "跳崖", true)]
    [InlineData(30, "跳崖", true)]
    [InlineData(40, "跳崖", true)]
    [InlineData(40, "下山", false)]
    public void A_choice_taken_again_and_again_in_one_year_can_still_be_revived_however_long_the_year_grew(
        int rounds, string way, bool revives)
    {
        using var game = LiveAfterAds(
            5,
            1,
            Event("起", "起。", "转").At(0),
            Event("合", "合。", "体质+1,转"),
            Event("转", "转。", "再来:合", revives ? $"{way}:摔死" : $"{way}:体质"),
            Event("摔死", "你摔死了。", "游戏完结"),
            Event("天灾", "天塌了。", "游戏完结").At(1));
        game.Advance();
        for (int round = 0; round < rounds; round++)
        {
            game.Choose("再来");
            game.Advance();
        }
        game.Choose(way);
        // Down the hill, the year of the loop ends, and the next one ends the life with no choice in it.
        game.Advance(revives ? 1 : 2);
        Assert.True(game.Sees("游戏结束"));

        game.Choose("直接复活");
        if (revives)
        {
            Assert.False(game.Sees("游戏结束"));
            Assert.True(Feed.IsChoiceOpen);
            // The last 转 stands without an answer, so the revive went back to the latest choice
            // and not to the first.
            Assert.Equal("转。", Entries[^1]);
            if (rounds == 40)
                game.Picture("life-revived-long-year");
            game.Choose("再来");
            game.Advance();
            Assert.Equal(["合。(体质 + 1)", "转。"], Entries[^2..]);
        }
        else
        {
            game.WaitFor("只有分支事件造成的死亡才可复活");
        }
    }

    // What a choice brings on may outgrow the feed before it ends the life; the choice must stay to be answered again.
    [Theory]
    [InlineData(10)]
    [InlineData(70)]
    public void A_choice_whose_story_outgrew_the_feed_before_it_ended_the_life_can_still_be_revived(int steps)
    {
        List<EventOneD> story =
        [
            Event("崖", "面前是一道悬崖。", "绕路:体质", "跳崖:路1").At(0),
            .. Enumerable.Range(1, steps).Select(step => Event($"路{step}", $"坠落了{step}丈。", step < steps ? $"路{step + 1}" : "摔死")),
            Event("摔死", "你摔死了。", "游戏完结"),
        ];
        using var game = LiveAfterAds(5, 1, [.. story]);
        game.Choose("跳崖");
        // Choosing shows 路1 at once. For 10 steps, nine presses show the rest, one shows 摔死 and
        // one opens the ending, which makes 11.
        game.Advance(steps + 1);
        Assert.True(game.Sees("游戏结束"));

        game.Choose("直接复活");
        Assert.False(game.Sees("游戏结束"));
        Assert.True(Feed.IsChoiceOpen);
        Assert.Equal("面前是一道悬崖。", Entries[^1]);
        Assert.True(Feed.list_one.Count <= 61);
        AssertEntriesAreStacked();
        game.Choose("绕路");
        Assert.False(SaveData.GI().game_end);
    }

    [Fact]
    public void A_used_up_lifespan_ends_the_life_once_its_last_choice_is_answered()
    {
        using var game = Live(Event("遗言", "还有什么要说的？", "没有:体质", "有:体质").At(79), Event("太平", "太平无事。").EveryYear());
        // The life opens at Age 1 with year 0 shown, so 79 presses reach the choice of year 79 and
        // Age 80. The two left over are held back by the open choice.
        game.Advance(81);
        Assert.Equal((80, false), (Age, game.Sees("游戏结束")));

        game.Choose("没有");
        game.Advance();
        Assert.True(game.Sees("游戏结束"));

        // Once the life has ended, asking to go on must leave it paused.
        GIM.G<Ma_PlayerUI>()!.setPause(false);
        Assert.True(GIM.G<Ma_PlayerUI>()!.getPause());
    }

    [Fact]
    public void A_test_run_shows_its_event_and_leaves_through_the_back_callback()
    {
        using var game = Live();
        int backs = 0;
        Bar.SetBackCB(() => backs++);
        game.Frame(1);
        // A name that no event has adds nothing to the feed; the next call passes the row itself,
        // so it need not be in the loaded story.
        Bar.RunEvent("没有这件事");
        Bar.RunEvent(null, null, Event("试跑", "试一试。", "游戏完结").With(row => row.Init(false)));
        Assert.Equal(("1岁", "试一试。"), (Feed.list_one[^1].m_oTimeL.Text, Entries[^1]));

        game.Tap("返回");
        game.Advance();
        game.Choose("重新开始");
        game.Choose("确定？");
        // 返回 calls back once and the confirmed restart once more, in place of going to the title.
        Assert.Equal(2, backs);
        Assert.False(game.Sees("开始游戏"));
    }

    private static Game LiveAfterAds(int adsWatched, int skips, params EventOneD[] events)
    {
        var game = Game.AtTitle();
        // The count of watched ads is stored under the game's own key before the life opens, so
        // that the life starts with it.
        App.Preferences.SetString(GameIndex + "_SelTianFu", $$"""{"flushAdsT":{{adsWatched}}}""");
        Load(events);
        SelTianFu.AddSkipAdsT(skips, false);
        game.OpenLife();
        return game;
    }

    private static Game DieJumping(int adsWatched, int skips)
    {
        var cliff = Event("悬崖", "面前是一道悬崖。", "跳过去:落地,摔死", "绕路:落地").At(0);
        (cliff.rand_k, cliff.rand_v, cliff.f_r_type) = (["体质~随机", "无"], ["5~1", "0"], ["0~1", "0"]);
        var game = LiveAfterAds(adsWatched, skips, cliff, Event("落地", "你过去了。"), Event("摔死", "你没过去。", "游戏完结"));
        game.Choose("跳过去");
        game.Advance();
        return game;
    }
}
