/*
 * Checks the feed that tells a life as a column of entries, and the ways to move it on. Live loads
 * a small story and opens a life, which shows year 0 at once and leaves Age at 1; a press then
 * shows the next event called for, or the next year if none is left. Game.Advance and Game.Choose
 * get past the gate that holds a text new to this game, while a bare Tap meets it. The tests read
 * Entries, Age and the log, where events that were cut off are reported.
 */
using static Ostravine.Screens.Tests.Life.Living;
using static Ostravine.Screens.Tests.Life.Story;

namespace Ostravine.Screens.Tests.Life;

public class FeedTests
{
    private static EventOneD Calm => Event("太平", "太平无事。").EveryYear();

    [Fact]
    public void A_choice_holds_the_life_until_it_is_answered_and_its_outcome_lists_the_changes()
    {
        using var game = Live(
            Event("岔路", "前面有两条路。", "上山:体质+2,山上", "下河:河里").At(0), Event("山上", "山上风大。"), Event("河里", "水凉。"), Calm);
        var choice = Feed.list_one[0];
        float height = choice.Height;
        // The two buttons sit side by side at the foot of the entry, so their height on the screen
        // follows from the entry's own.
        Assert.Equal([new(-140, 35 - height), new(140, 35 - height)], choice.list_c.Select(option => option.Node.Position));

        game.Advance(2);
        Assert.Equal(1, Age);
        Assert.True(game.Sees("请先做出选择"));

        game.Choose("上山");
        // The answer is written into the choice's own entry and what it brings on gets a new one,
        // whose age label stays empty because the year is the same.
        Assert.Equal(["前面有两条路。\n\n上山", "山上风大。(体质 + 2)"], Entries);
        Assert.Equal(["0岁", ""], Feed.list_one.Select(entry => entry.m_oTimeL.Text));
        Assert.Equal(height, choice.Height);
        Assert.Equal("2", GIM.G<UpMenu>()!.list_one.Single(cell => cell.getK() == "体质").m_oV.Text);

        game.Advance();
        Assert.Equal(2, Age);
    }

    [Fact]
    public void A_list_of_changes_ends_within_the_column_that_full_lines_of_text_fill()
    {
        using var game = Live(
            Event("认祖", "江底一头老蛟把你叫去，论了半天辈分，发现该管你叫叔祖。它不情不愿地磕了头，孝敬了一滴真血。", "体质+2,修为+10").At(0),
            Calm);
        var text = Feed.list_one[0].m_oL;
        game.Screenshot("feed-changes-wrapped");

        // The first line is all wide letters, and ends where every line ought to.
        float column = text.Locate("，发现")!.Value.Right;
        // Line breaks are put in to wrap the text, so they are taken out before comparing.
        Assert.Equal("江底一头老蛟把你叫去，论了半天辈分，发现该管你叫叔祖。它不情不愿地磕了头，孝敬了一滴真血。(体质 + 2 修为 + 10)", text.PlainText.Replace("\n", ""));
        Assert.InRange(text.Locate(")")!.Value.Right, text.WorldBox.Left, column + 0.01f);
        Assert.True(text.Height <= Feed.list_one[0].Height);
    }

    [Fact]
    public void Only_a_text_that_is_new_to_this_game_closes_the_gate()
    {
        using var game = Live(Event("岔路", "两条路。", "上山:体质", "下河:体质").At(0), Calm);
        // The text is new, so this tap is refused and the choice stays open.
        game.Tap("上山");
        Assert.True(Feed.IsChoiceOpen);
        game.Choose("上山");
        // The first tap shows 太平, which is new and closes the gate, so the second is lost and Age
        // goes from 1 to 2. In the second life both texts are in the stored history, and the same
        // two taps reach 3.
        game.Tap(Bar.m_oStartC);
        game.Tap(Bar.m_oStartC);
        Assert.Equal(2, Age);
        Assert.Equal("""{"list_s":["岔路","太平"]}""", App.Preferences.GetString(GameIndex + "_EventShowHistory"));

        Bar.Node.Destroy();
        game.OpenLife();
        game.Tap("上山");
        game.Tap(Bar.m_oStartC);
        game.Tap(Bar.m_oStartC);
        Assert.Equal(3, Age);
    }

    [Fact]
    public void An_unreadable_history_starts_empty()
    {
        using var game = Game.AtTitle();
        App.Preferences.SetString(GameIndex + "_EventShowHistory", "{\"list_s\":[");
        Load([Calm]);
        game.OpenLife();

        // Opening the life shows year 0, so the history that replaced the broken one already holds
        // that event.
        Assert.Equal(["太平"], Feed.m_oESH!.list_s);
    }

    [Fact]
    public void Queued_events_come_one_to_a_press_and_the_gate_neither_loses_nor_repeats_one()
    {
        using var game = Live(Event("一", "一。", "二").At(0), Event("二", "二。", "体质+3,三"), Event("三", "三。"), Calm);
        // Both taps meet the closed gate. They must neither move the story on nor be saved up, or
        // the two presses below would go past 三.
        game.Tap(Bar.m_oStartC);
        game.Tap(Bar.m_oStartC);
        Assert.Equal(["一。"], Entries);

        game.Advance(2);
        Assert.Equal(["一。", "二。(体质 + 3)", "三。"], Entries);
        Assert.Equal((1, 3), (Age, Character.getDicNum("体质")));
        game.Advance();
        Assert.Equal(2, Age);
    }

    [Fact]
    public void Events_without_text_take_no_room_but_a_choice_without_text_is_shown()
    {
        using var game = Live(
            Event("引子", "", "长文").At(0),
            Event("长文", new string('长', 90)),
            Event("无声", null, "体质").At(1),
            Event("哑谜", "", "左:体质", "右:体质").At(2));
        game.Advance(2);

        // The entries are 长文, the silent event of year 1 and the choice: 引子 leaves no blank one,
        // 无声 an inactive one that takes no height.
        Assert.Equal([true, false, true], Feed.list_one.Select(entry => entry.Node.Active));
        AssertEntriesAreStacked();
        game.Choose("左");
        // A bare property name adds 1, so the silent event and the answer make 2: an event that is
        // not shown still takes effect.
        Assert.Equal("2", GIM.G<UpMenu>()!.list_one.Single(cell => cell.getK() == "体质").m_oV.Text);
    }

    [Fact]
    public void An_endless_chain_without_text_is_cut_off_and_the_life_goes_on()
    {
        using var game = Live(Event("鸡", "", "蛋").At(0), Event("蛋", "", "鸡"), Calm);
        // The chain shows nothing to wait for, so it runs, and is cut, while the life is being
        // opened.
        Assert.Contains(game.Logged, line => line.Contains("cut off"));

        game.Advance();
        Assert.Equal(["太平无事。"], Entries);
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("each other")]
    public void An_event_that_comes_up_again_before_the_next_step_is_shown_once_and_the_life_goes_on(string loop)
    {
        (EventOneD[] events, string[] shown) = loop switch
        {
            "itself" => (new[] { Event("镜", "镜中还有一面镜子。", "镜").At(0) }, new[] { "镜中还有一面镜子。" }),
            _ => ([Event("甲", "甲说去问乙。", "乙").At(0), Event("乙", "乙说去问甲。", "甲")], ["甲说去问乙。", "乙说去问甲。"]),
        };
        using var game = Live([.. events, Calm]);
        for (int press = 0; press < 20; press++)
        {
            if (Feed.IsChoiceOpen)
                game.Choose("左");
            game.Advance();
        }

        // Each text comes once, since the repeat is dropped before it is shown. Twenty presses
        // from Age 1 lead to 21 at most, and the pair spends one of them on 乙, which leaves 20.
        Assert.Equal(shown, Entries.Where(text => text != "太平无事。"));
        Assert.InRange(Age, 20, 21);
        Assert.Contains(game.Logged, line => line.Contains("comes up again"));
    }

    [Fact]
    public void A_choice_that_leads_back_shows_the_way_again_each_time_until_the_player_ends_it()
    {
        // More rounds than the events that may come up between two steps without an answer.
        const int Rounds = 51;
        using var game = Live(
            Event("起", "起。", "承").At(0), Event("承", "承。", "合"), Event("合", "合。", "体质+1,转"),
            Event("转", "转。", "再来:合", "结束:尾"), Event("尾", "尾。", "尾"), Calm);
        game.Advance(3);
        Assert.Equal(["起。", "承。", "合。(体质 + 1)", "转。"], Entries);

        for (int round = 1; round <= Rounds; round++)
        {
            game.Choose("再来");
            Assert.Equal(["转。\n\n再来", "合。(体质 + 1)"], Entries[^2..]);
            // 合 has already run once before the first answer, hence the 1 added to the rounds.
            Assert.Equal(1 + round, Character.getDicNum("体质"));
            game.Advance();
            Assert.True(Feed.IsChoiceOpen);
        }
        // All the rounds belong to year 0, so Age has not moved.
        Assert.Equal(1, Age);
        game.Screenshot("feed-choice-loop");

        // A loop that no answer drives is still cut off, after an answer as before one.
        game.Choose("结束");
        game.Advance();
        Assert.Equal(["转。\n\n结束", "尾。", "太平无事。"], Entries[^3..]);
        Assert.Equal(2, Age);
        Assert.Contains(game.Logged, line => line.Contains("'尾' comes up again"));
        // An answer starts the count of repeats afresh, so 合 and 转 must not be reported although
        // they came up in each round.
        Assert.DoesNotContain(game.Logged, line => line.Contains("'合'") || line.Contains("'转'"));
    }

    /// <summary>
    /// The labels look like colour, link and end tags, and must come out letter for letter on the
    /// button, in the entry and when the option is looked up.
    /// </summary>
    [Theory]
    [InlineData("[-]左", "[FF0000]右")]
    [InlineData("[url={}]左[/url]", "[右]")]
    public void Options_read_as_written_whatever_brackets_they_hold(string left, string right)
    {
        using var game = Live(Event("岔路", "岔路。", $"{left}:体质", $"{right}:体质").At(0), Calm);
        Assert.Equal([left, right], Feed.list_one[^1].list_c.Select(option => MainMidTextOne.getBtnL(option.Node).PlainText));

        game.Choose(left);
        Assert.Equal([$"岔路。\n\n{left}"], Entries);
        Assert.Equal(1, Character.getDicNum("体质"));
    }

    [Fact]
    public void A_story_that_runs_on_too_long_within_one_year_is_cut_off()
    {
        var story = Enumerable.Range(0, 150).Select(part => Event($"章{part}", $"第{part}章。", $"章{part + 1}")).ToArray();
        using var game = Live([story[0].At(0), .. story[1..], Calm]);
        int presses = 0;
        // The bound of 200 makes a story that is never cut fail the test and not hang it.
        for (; Age == 1 && presses < 200; presses++)
            game.Advance();

        // One year takes 100 events, 章0 to 章99. The first is shown on opening, 99 presses show the
        // others, and the hundredth finds 章100 refused and moves on to the next year.
        Assert.Equal(100, presses);
        Assert.Equal("第99章。", Entries[^2]);
        Assert.Contains(game.Logged, line => line.Contains("'章100'"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_event_with_an_odd_number_of_options_is_shown_as_text(int count)
    {
        var odd = Event("怪事", "怪事。", "甲:体质", "乙:体质", "丙:体质").At(0);
        // The options are cut after the event is built, so the other columns keep the length for
        // three.
        odd.action = odd.action![..count];
        using var game = Live(odd, Calm);
        game.Advance();

        Assert.Equal(["怪事。", "太平无事。"], Entries);
        Assert.Contains(game.Logged, line => line.Contains($"'怪事' has {count} options"));
    }

    [Theory]
    [InlineData("cost")]
    [InlineData("judgement")]
    [InlineData("no chance")]
    [InlineData("used up")]
    public void A_wait_event_that_cannot_lead_on_lets_go_after_one_rerun(string obstacle)
    {
        // Its chances are joined by ~ in the order of the effects, so 0~100 rules out 来了 and
        // leaves the 金钱.
        var wait = Event("等", "你在等。", "来了,金钱+5").At(1);
        var awaited = Event("来了", "来了。").At(0);
        wait.f_rand = [obstacle == "no chance" ? "0~100" : "100~100"];
        if (obstacle == "cost")
            wait.fix_type = ["0~1"];
        if (obstacle == "judgement")
            (wait.rand_k, wait.rand_v) = (["体质"], ["99"]);
        // 来了 has already run in year 0, so a limit of one leaves none for the wait in year 1.
        if (obstacle == "used up")
            awaited.max_time = 1;

        using var game = Live(wait, awaited, Calm);
        // The first press shows the wait and brings Age to 2; the second reruns it without result
        // and Age stays. The third moves on to 太平, so the rerun adds no entry.
        game.Advance(2);
        Assert.Equal(2, Age);
        game.Advance();
        Assert.Equal(["来了。", "你在等。", "太平无事。"], Entries);
    }

    [Fact]
    public void A_wait_event_holds_the_year_while_its_chance_may_still_come()
    {
        using var game = Live(Event("等", "你在等。", "来了").At(0).With(row => row.f_rand = ["5"]), Event("来了", "来了。"), Calm);
        int presses = 0;
        // How many presses it takes depends on chance, so the loop stops at the second entry, or
        // at 500.
        for (; Entries.Count == 1 && presses < 500; presses++)
            game.Advance();

        Assert.Equal(["你在等。", "来了。"], Entries);
        Assert.True(presses > 2);
        Assert.Equal(1, Age);
    }

    [Fact]
    public void A_long_life_keeps_61_entries_and_follows_the_newest_through_a_resize()
    {
        using var game = Live(Calm);
        game.Advance(70);
        game.Wait(0.3);
        // Years 0 to 70 make 71 entries, and the ten oldest are dropped. That is why scrolling to
        // the top ends at 10岁.
        Assert.Equal(61, Feed.list_one.Count);
        Assert.True(game.Sees("70岁"));
        AssertEntriesAreStacked();

        game.Resize(720, 1560);
        game.Resize(720, 1280);
        // Progress 1 is the bottom of the feed, where the newest entry stands; changing the height
        // must not leave the view elsewhere.
        Assert.Equal(1, Feed.m_oSV.Progress);
        game.Wheel(Feed.m_oSV, 100);
        Assert.True(game.Sees("10岁"));
    }

    [Fact]
    public void Holding_advances_three_times_a_second_and_blank_space_does_too_unless_it_is_dragged()
    {
        using var game = Live(Calm);
        game.Frame(1);
        game.Hold(Bar.m_oStartC.Node, 1);
        // The counts fit a step at each 0.3 seconds and one more on release: 3 + 1 within one
        // second here, and 10 + 1 within the 3.1 seconds held below.
        Assert.Equal(1 + 4, Age);
        game.Wait(1);
        Assert.Equal(5, Age);

        game.TapAt(Feed.m_oSV.WorldBox.Center);
        Assert.Equal(6, Age);
        game.HoldAt(Feed.m_oSV.WorldBox.Center, 3.1);
        Assert.Equal(6 + 11, Age);

        game.Wait(0.3);
        game.Drag(Feed.m_oSV, -200);
        // A drag that starts on the same blank space scrolls the feed and adds no step, not even
        // on release.
        Assert.Equal(17, Age);
        Assert.True(Feed.m_oSV.Progress < 1);
    }

    [Theory]
    [InlineData("leaves the window")]
    [InlineData("is taken away")]
    public void A_hold_ends_when_its_pointer_goes_without_a_release(string how)
    {
        using var game = Live(Calm);
        game.Frame(1);
        var advance = game.Aim(Bar.m_oStartC.Node);
        game.Send(new PointerDown(advance));
        game.Wait(0.7);
        // Two repeats, at about 0.3 and 0.6 seconds, lead from 1 to 3; the button is still held.
        Assert.Equal(3, Age);

        game.Send(how == "leaves the window" ? new PointerLeft() : new PointerCancelled());
        game.Wait(2);
        game.Send(new PointerUp(advance));
        // Neither the two seconds nor the late release may count, as the hold ended with its
        // pointer.
        Assert.Equal(3, Age);
    }
}
