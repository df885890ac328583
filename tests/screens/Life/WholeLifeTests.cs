/*
 * Plays lives from start to end through the screens a player sees, and checks the tutorial, the
 * review edition and the real-time clock on the way. The tutorial tests wait for a step's tag, let
 * its text finish, then tap the widget that the step points at, since that tap brings on the next
 * step. The layout test also measures the arrow and the text box against the labels in sight.
 * SetUpLife takes a life from the talent screen to its first year.
 */
using static Ostravine.Screens.Tests.Life.Living;

namespace Ostravine.Screens.Tests.Life;

public class WholeLifeTests
{
    [Fact]
    public void The_first_launch_leads_through_a_whole_life_into_a_new_one()
    {
        using var game = Game.AtTitle();
        game.Tap("开始游戏");
        game.Answer("好的");
        SetUpLife(game);
        Assert.NotNull(game.Host.Playing);
        game.WaitFor("长按空白处可以自动运行");
        Assert.NotEmpty(SelTianFu.sel_list_tf);
        Assert.All(SelTianFu.sel_list_tf, talent => Assert.Contains(talent.name, Character.getBuff().Keys));

        game.LiveToTheEnd();
        game.TapAt(0, 630);
        game.PictureAtEverySize("life-story");
        game.Advance();
        // The life runs on the built-in events and random points, so either ending is accepted.
        Assert.True(game.Sees("游戏结束") || game.Sees("游戏通关"));
        game.Choose("重新开始");
        game.Choose("确定？");
        Assert.Null(game.Host.Playing);
        Assert.Empty(SelTianFu.sel_list_tf);

        game.Tap("开始游戏");
        SetUpLife(game);
        Assert.Equal(1, Age);
        // The opening step has already been played: the age stands at 1, while its entry bears the
        // age at which it began.
        Assert.Equal("0岁", Assert.Single(Feed.list_one).m_oTimeL.Text);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_tutorial_leads_from_its_first_step_to_its_last()
    {
        using var game = Game.AtTitle(new() { Settings = ["isUnStartJQ=false"] });
        game.OpenLife();
        // The reference is kept because GI() gives null once the tutorial is over, and isShowIng
        // is still asked after the last step.
        var tutorial = ZRVK_UI_Ma.GI()!;
        List<string> shown = [];

        Follow("主界面按钮_行动1");
        Follow("行动界面_低阶职业");
        Follow("行动界面_农夫");
        Follow("人物弹窗按钮_选择行动");
        Follow("主界面按钮_进行");
        Assert.True(Feed.list_one.Count > 1);

        // No step covers the opening of the panel, so the test opens it itself before the tutorial
        // can point at 职业.
        game.Choose("属性");
        Follow("主界面按钮_职业");
        Follow("主界面按钮_农夫");
        game.Screenshot("life-help");
        game.TapAt(0, 630);
        Follow("主界面按钮_关闭属性", atEverySize: true);
        game.WaitUntil(() => !tutorial.isShowIng());
        Assert.Null(ZRVK_UI_Ma.GI());
        Assert.Equal("往后的路，你自己走。", shown[^1]);
        Assert.Contains(shown, text => text.StartsWith("每一行都是一门手艺。", StringComparison.Ordinal));

        // Whatever was lifted is back in its place, and answers.
        game.Choose("属性");
        game.Choose("职业");
        game.WaitUntilGone("农夫");

        // Plays one step. It waits for the tag and then for the typing to end, because shown must
        // hold the whole text, and it taps the centre of click_go last, as that moves the tutorial
        // on.
        void Follow(string tag, bool atEverySize = false)
        {
            game.WaitUntil(() => tutorial.m_oLastOne?.tag == tag, what: tag);
            game.WaitUntil(() => !tutorial.m_te.IsWriting);
            game.Frame(1);
            shown.Add(tutorial.m_oTextL.Text);
            if (atEverySize)
                game.PictureAtEverySize("life-tutorial-" + tutorial.m_uIdx);
            else
                game.Screenshot("life-tutorial-" + tutorial.m_uIdx);
            game.TapAt(((Widget)tutorial.m_oLastOne!.one.click_go).WorldBox.Center);
        }
    }

    [Fact]
    public void The_tutorials_arrow_and_text_stand_beside_what_they_point_at_and_cover_no_text()
    {
        using var game = Game.AtTitle(new() { Settings = ["isUnStartJQ=false"] });
        game.OpenLife();
        // Each step is paired with texts that have to be in sight around its target, so that the
        // overlap checks have something to measure.
        var tutorial = ZRVK_UI_Ma.GI()!;
        (string Tag, string[] Neighbours)[] steps =
        [
            ("主界面按钮_行动1", ["行动2"]),
            ("行动界面_低阶职业", ["1.关注行动", "3.修炼"]),
            ("行动界面_农夫", ["2.艺人"]),
            ("人物弹窗按钮_选择行动", ["农夫", "关注行动", "职业升级"]),
            ("主界面按钮_进行", ["行动1"]),
            ("主界面按钮_职业", ["等阶", "加成"]),
            ("主界面按钮_农夫", ["职业", "艺人", "郎中"]),
            ("主界面按钮_关闭属性", ["属性", "先天"]),
        ];
        foreach (var (tag, neighbours) in steps)
        {
            if (tag == "主界面按钮_职业")
                game.Choose("属性");
            game.WaitUntil(() => tutorial.m_oLastOne?.tag == tag, what: tag);
            game.WaitUntil(() => !tutorial.m_te.IsWriting);
            foreach (int height in (int[])[1560, 1280])
            {
                game.Resize(720, height);
                AssertBesideItsTarget(game, tutorial, neighbours, $"tutorial-beside-{tutorial.m_uIdx}-{height}");
            }
            // The tap falls in the 1280 window, the last size of the loop. The centre is read only
            // now because a resize can move the target.
            game.TapAt(((Widget)tutorial.m_oLastOne!.one.click_go).WorldBox.Center);
            // After 农夫 an extra tap near the top edge is needed before the closing step comes up.
            if (tag == "主界面按钮_农夫")
            {
                game.Wait(0.3);
                game.TapAt(0, 630);
            }
        }
        game.WaitUntil(() => !tutorial.isShowIng());
    }

    private static void AssertBesideItsTarget(Game game, ZRVK_UI_Ma tutorial, string[] neighbours, string picture)
    {
        game.Frame(1);
        var target = tutorial.m_oLastOne!.one.Node;
        var plate = tutorial.bg2.WorldBox;
        var arrow = tutorial.m_oArrow.WorldBox;
        // The arrow moves, so the boxes of 45 frames are joined into one area, and the checks
        // below hold for its whole sweep.
        for (int frame = 0; frame < 45; frame++)
        {
            game.Frame();
            arrow = arrow.Union(tutorial.m_oArrow.WorldBox);
        }
        var box = tutorial.m_oTextListBG.WorldBox;
        game.Screenshot(picture);

        var overlay = tutorial.bg.Parent!;
        // Labels inside the overlay are the tutorial's own and are left out, except those within
        // the target, which may be lifted into the overlay while it is pointed at.
        var texts = Ui.InSight<Label>().Where(text => !text.Widget.IsWithin(overlay) || text.Widget.IsWithin(target)).ToList();
        // Superset takes the expected subset first: each neighbour must be among the texts found,
        // otherwise the loop could pass without having looked at it.
        Assert.Superset(neighbours.ToHashSet(), texts.Select(text => text.Widget.PlainText).ToHashSet());
        foreach (var (label, area) in texts)
        {
            Assert.False(area.Overlaps(arrow), $"{picture}: the arrow covers \"{label.PlainText}\"");
            Assert.False(area.Overlaps(box), $"{picture}: the text box covers \"{label.PlainText}\"");
        }
        Assert.False(box.Overlaps(plate), $"{picture}: the text box covers the target");
        // The swept area must touch the plate while its centre lies outside it, so an arrow that
        // stands on the target fails as well as one that is far away.
        Assert.True(arrow.Overlaps(plate) && !plate.Contains(arrow.Center), $"{picture}: the arrow is not beside its target");
        // A box equals its intersection with the screen only if no part of it sticks out.
        Assert.Equal(arrow, arrow.Intersect(App.Screen.Area));
        Assert.Equal(box, box.Intersect(App.Screen.Area));
    }

    [Fact]
    public void The_review_edition_delays_the_story_only_for_the_first_life_of_a_process()
    {
        using var game = Game.AtTitle();
        // At sets the condition 年=1, and With then replaces the id, which Event had set to the
        // name.
        Story.Load([Story.Event("成年", "你成年了。").At(1).With(row => row.id = "12000")]);
        Game_KV.GI().isTapReview = true;
        game.OpenLife();
        Bar.Node.Destroy();
        game.OpenLife();
        game.Advance(4);

        Assert.Equal([.. Enumerable.Repeat("这一段时间没有发生什么特别的事情。", 4), "你成年了。"], Entries);
    }

    [Fact]
    public void The_real_time_clock_steps_every_three_seconds_but_only_once_it_is_unpaused()
    {
        using var game = Live();
        game.Wait(4);
        Assert.Equal(1, Age);

        Bar.setPause(false);
        // 6.1 seconds hold two steps of three seconds, so the age goes from 1 to 3. The 4 seconds
        // before would have held one step had the clock not been paused.
        game.Wait(6.1);
        Assert.Equal(3, Age);
    }

    /// <summary>
    /// Expects the talent screen to be open. It takes three talents, the most that can be picked by
    /// hand.
    /// </summary>
    private static void SetUpLife(Game game)
    {
        game.WaitOutToasts();
        foreach (var talent in game.All<TianFuSP>().Take(3))
            game.Tap(talent);
        game.Choose("下一步");
        game.Choose("随机分配");
        game.Choose("开始人生");
    }
}
