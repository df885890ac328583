/*
 * Checks the stacked lists in which a player picks an action for one of the bar's slots, and the
 * help that their names open. AtCategories starts a life with a yearly event and taps a slot,
 * which opens the category list; Pick then goes down through category, job and action, and 返回 goes
 * up one list. Names and Row read the list on top. What a choice changed is read from the bar, the
 * character and the save.
 */
using static Ostravine.Screens.Tests.Life.Listing;
using static Ostravine.Screens.Tests.Life.Living;

namespace Ostravine.Screens.Tests.Life;

public class ActionListTests
{
    [Fact]
    public void TheListsStackFromCategoryToJobAndUnstackOneAtATime()
    {
        using var game = AtCategories();
        Assert.Equal(("关注行动", "无行动"), (Names[0], Names[^1]));
        // Neither entry opens a second list: 无行动 has nothing below it, and with nothing followed
        // 关注行动 answers with a message.
        game.Pick("无行动", "关注行动");
        game.WaitFor("无关注行动");
        Assert.Single(SimpleSelWin.getAll());

        game.Pick("低阶职业");
        Assert.Equal(["农夫", "商贩", "艺人", "郎中"], Names.Order(StringComparer.Ordinal));
        // The x3 of 艺人 matches the three rows that its own list shows below, where the job comes
        // first and its two actions follow.
        Assert.Equal(("可行", "可行x3"), (Row("农夫").m_oLvExp.Text, Row("艺人").m_oLvExp.Text));
        Assert.Equal("资格不够", Row("郎中").m_oLvExp.Text);

        game.Pick("艺人");
        Assert.Equal("艺人", SimpleSelWin.getTop()!.getD().title);
        Assert.Equal(["艺人", "说书", "变戏法"], Names);
        Assert.Equal("可行", Row("艺人").m_oLvExp.Text);
        for (int open = 3; open > 0; open--)
        {
            // SimpleSelWin keeps the whole stack, here three lists deep, while the screen holds
            // one window at a time.
            Assert.Equal((open, 1), (SimpleSelWin.getAll().Count, game.All<SimpleSelWin>().Count));
            game.Tap("返回");
        }
        Assert.Equal(1, Age);
    }

    [Theory]
    [InlineData("选择行动")]
    [InlineData("职业升级")]
    public void ChoosingClosesEveryListAndLeavesTheLifeAsItWas(string button)
    {
        using var game = AtCategories("行动2");
        // Taken with the category list already open, so the comparison covers the choice alone.
        string before = G_Fun.getObToJosn(SaveData.GI());
        game.Pick("低阶职业", "艺人", "艺人");
        Assert.Equal(["关注行动", "选择行动", "职业升级"], Buttons(game));
        game.Answer(button);
        game.WaitFor("选好了。");
        Assert.Empty(game.All<SimpleSelWin>());
        Assert.Empty(game.All<CharacterWin>());
        // 行动2 is the second slot, so its index counted from zero is 1. The choice marks the slot
        // but writes nothing to the save until the life advances.
        Assert.Equal((1, before), (Bar.m_uSelIdx, G_Fun.getObToJosn(SaveData.GI())));
        game.Advance();
        Assert.Equal(2, Age);
    }

    [Fact]
    public void FiveActionsCanBeFollowedAndUnfollowingDropsTheRow()
    {
        using var game = AtCategories();
        game.Pick("修炼");
        var actions = Names;
        // Six are tried so that the sixth meets the limit and brings up the message.
        foreach (string action in actions.Take(6))
        {
            game.Pick(action);
            game.Answer("关注行动");
        }
        game.WaitFor("最多只能关注五个行动");
        game.Tap("返回");
        game.Pick("关注行动", actions[0]);
        Assert.Equal(["取消关注", "选择行动"], Buttons(game));
        game.Answer("取消关注");
        // The range 1..5 holds indices 1 to 4: of the five followed, the first was dropped and the
        // refused sixth never got in.
        Assert.Equal(actions[1..5], Names);
        Assert.Equal(actions[1..5], Character.getGZ_A());
    }

    [Fact]
    public void ARefusedActionSaysWhatItLacksInAWord()
    {
        using var game = AtCategories();
        game.Pick("修炼");
        Assert.Equal(
            ["可行", "境界不够", "金钱不够", "战力不够"],
            ((string[])["打坐", "观想", "读经", "突破"]).Select(action => Row(action).m_oLvExp.Text));
    }

    [Fact]
    public void AnActionThatShowsOnlyWhenDoableIsHiddenUntilThen()
    {
        using var game = AtCategories();
        // 读经 costs 金钱 that a new character lacks, so with this flag its row stays out until the
        // 100 are added and the list is opened again.
        Tables.Practice.getD4Name("读经")!.can_do_show = true;
        game.Pick("修炼");
        Assert.DoesNotContain("读经", Names);
        game.Tap("返回");
        Character.AddDicNum("金钱", 100);
        game.Pick("修炼");
        Assert.Contains("读经", Names);
    }

    [Fact]
    public void TheSeventeenthOpeningIsTheFirstToAskForAReview()
    {
        using var game = Live(Story.Event("一年", "又是一年。").EveryYear());
        // With 15 openings on record, the loop makes the sixteenth, seventeenth and eighteenth.
        // The logged requests stand at 0, 1 and 2 after them, so the eighteenth asks as well.
        App.Preferences.SetInt("SetAction", 15);
        foreach (int asked in new[] { 0, 1, 2 })
        {
            game.Tap("行动1");
            game.Tap("返回");
            Assert.Equal(asked, game.Logged.Count(line => line == "OpenReview"));
        }
    }

    [Fact]
    public void HelpLinksOpenFurtherHelpWithoutEnd()
    {
        using var game = AtCategories();
        game.Pick("低阶职业");
        game.Tap(Row("艺人").getNameL());
        foreach (string link in new[] { "说书", "悟性" })
        {
            game.Wait(0.5);
            game.Tap(link);
        }
        // Each link opens a further window and leaves the earlier ones open, so all three are
        // found in the order they were opened.
        Assert.Equal(
            [("艺人", "职业"), ("说书", "行动"), ("悟性", "属性")],
            game.All<WinClickShow>().Select(help => (help.m_oTitleL.Text, help.m_oTypeL.Text)));
    }

    /// <summary>
    /// The payloads are empty, no JSON, JSON of another type, and JSON of the right type without a
    /// name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://example.com")]
    [InlineData("""{"json_type":"Other","name":"魅力"}""")]
    [InlineData("""{"json_type":"Ostravine.Expain4CB"}""")]
    public void ALinkThatIsNoHelpIsIgnored(string payload)
    {
        using var game = Live();
        BottomMenu.ClickExplain(payload);
        Assert.Empty(game.All<WinClickShow>());
    }

    [Theory]
    [MemberData(nameof(Pictures.Windows), MemberType = typeof(Pictures))]
    public void TheListsAndTheirHelpFit(int width, int height)
    {
        using var game = AtCategories();
        game.Resize(width, height);
        game.Picture("action-categories");
        game.Pick("高阶职业");
        game.Tap(Row("一宗之主").getNameL());
        game.Picture("help-job");
        game.Tap("开坛讲道");
        game.Picture("help-nested");
        foreach (var help in game.All<WinClickShow>())
            help.Close();
        game.Wait(0.5);
        game.Tap("返回");
        game.Pick("低阶职业");
        game.Picture("action-list");
        game.Pick("农夫");
        game.Picture("action-detail");
    }

    private static Game AtCategories(string button = "行动1")
    {
        var game = Live(Story.Event("一年", "又是一年。").EveryYear());
        game.Tap(button);
        return game;
    }

    private static IEnumerable<string> Buttons(Game game) => game.All<ActionBtnClick>().Select(button => button.m_oD.tag);
}
