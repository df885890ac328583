/*
 * Plays through the title screen: the tips of a first play, its buttons and windows, the music
 * switch and the notice sent by the server. Game.AtTitle without a setup gives a first-time
 * player, who gets the tip and the welcome dialogs; the setup made by Returning marks the player
 * as known, so that these do not stand between the taps. Where something must outlast the session,
 * the test restarts the game and looks again.
 */
using Ostravine.Server;

namespace Ostravine.Screens.Tests;

public class TitleTests
{
    private const string NoticeText = "新章已经开放，欢迎进群聊聊";
    private const string NoticeLink = "https://example.com/news";

    [Fact]
    public void OnlyTheFirstPlayBringsTheMusicTipAndASkipAdUse()
    {
        using var game = Game.AtTitle();

        // The tip is read on the title, beside the button it speaks of, and not over the welcome of the talent screen.
        game.WaitFor("右下角可以关闭音乐");
        var sound = game.All<StartMenu>().Single().m_oSound;
        game.Aim(sound.Node);
        game.Screenshot("title-music-tip");
        game.Tap("开始游戏");
        // Gives the tip time to go once the title has been left, before checking that it is no
        // longer seen.
        game.Wait(0.6);
        Assert.True(game.Sees("接下来将进入官方剧情"));
        Assert.False(game.Sees("右下角可以关闭音乐"));
        game.Screenshot("talents-first-welcome");
        Assert.Single(game.Logged, "右下角可以关闭音乐");
        Assert.Empty(game.All<StartMenu>());
        // The call itself spends the one use, so two equal calls in a row give true and then
        // false.
        Assert.True(SelTianFu.CanSubSkipAds());
        Assert.False(SelTianFu.CanSubSkipAds());

        // The restart keeps the stored preferences, so this is no longer a first play: there is
        // neither a tip nor another use.
        using var later = game.Restart();
        later.Tap("开始游戏");
        Assert.DoesNotContain("右下角可以关闭音乐", later.Logged);
        Assert.False(SelTianFu.CanSubSkipAds());
    }

    [Fact]
    public void TheTitleReturnsWhenAScreenClosesAndReplacesAllScreensWhenShown()
    {
        // A first-time player would meet dialogs on the talent screen that would be in the way of
        // the return button.
        using var game = Game.AtTitle(Returning(null));
        game.Tap("开始游戏");
        game.Tap("返回");
        // Leaves the talent screen open on purpose, so that ShowWin has something to replace.
        // Afterwards the title must be the only child.
        game.Tap("开始游戏");

        MenuManage.GI()!.ShowWin(MenuWinE.开始);
        game.Frame();

        Assert.NotNull(Assert.Single(MenuManage.GI()!.Node.Children).Get<StartMenu>());
    }

    // The tip would lie over the window's text, with the button it speaks of dimmed behind it.
    [Theory]
    [InlineData("玩家工坊", "新人玩家推荐先玩上方的官方剧情")]
    [InlineData("关于我们", "欢迎玩家投稿游戏事件")]
    [InlineData("适龄提示", "本游戏以修仙故事为背景")]
    public void AWindowOpenedOverTheTitleTakesTheMusicTipAway(string button, string text)
    {
        using var game = Game.AtTitle();
        game.WaitFor("右下角可以关闭音乐");
        game.Tap(button);
        // The tip does not vanish in the very frame of the tap, hence the wait before it is looked
        // for.
        game.Wait(0.6);
        Assert.True(game.Sees(text));
        Assert.False(game.Sees("右下角可以关闭音乐"));
        game.Screenshot($"title-window-without-tip-{button}");
    }

    [Fact]
    public void TheWorkshopButtonWarnsOnceAndThenOpensIt()
    {
        using var game = Game.AtTitle();

        game.Tap("玩家工坊");
        Assert.True(game.Sees("新人玩家推荐先玩上方的官方剧情"));
        game.Tap("确定");
        // The warning was given at the first tap, so this one leaves the title at once.
        game.Tap("玩家工坊");

        Assert.Empty(game.All<StartMenu>());
    }

    [Fact]
    public void TheMusicSwitchSurvivesARestartAndTheTitleIsSilent()
    {
        using var game = Game.AtTitle();
        GIM.G<SoundMa>()!.PlayBG();
        // Makes sure that music was playing at all; otherwise the silence on the title would prove
        // nothing.
        Assert.NotNull(game.Host.Playing);
        MenuManage.GI()!.ShowWin(MenuWinE.开始);
        game.Frame();
        Assert.Null(game.Host.Playing);
        game.Tap(game.All<StartMenu>()[0].m_oSound);

        using var later = game.Restart();
        // Asks for music after the restart as well, so that the silence comes from the stored
        // switch and not from nobody having started it.
        GIM.G<SoundMa>()!.PlayBG();

        Assert.Equal("声音关", later.All<StartMenu>()[0].m_oSound.Button.Icon);
        Assert.Null(later.Host.Playing);
    }

    [Fact]
    public void TheAboutWindowHidesTheUidAndLeadsToTheCommunity()
    {
        using var game = Game.AtTitle();

        // Runs once without an account and once with one, since getNimboUID must stay hidden in
        // both cases. Each button opens its link and closes the window, so the next round can open
        // it again.
        foreach (var (button, uid) in new[] { ("前往论坛", (string?)null), ("加入Q群", "作者的账号") })
        {
            SysFun.M_NimboUID = uid;
            game.Tap("关于我们");
            Assert.True(game.Sees("你的设备ID为" + Passwords.Hidden));
            Assert.False(game.Sees(SysFun.getNimboUID()));
            game.Answer(button);
        }

        Assert.Equal([Game_KV.GetGameUrl(), Game_KV.GetJiaQun()], game.Host.OpenedLinks);
        Assert.Empty(game.All<CharacterWin>());
    }

    /// <summary>
    /// Without a caption the button reads 一键加群. The second case accepts and gets the follow-up
    /// dialog, while the third declines and gets neither link nor follow-up.
    /// </summary>
    [Theory]
    [InlineData(null, null, "一键加群", true)]
    [InlineData("去看看", "多谢赏光", "去看看", true)]
    [InlineData("去看看", "多谢赏光", "算了", false)]
    public void TheServersNoticeOpensItsLinkAndMayFollowUp(string? caption, string? followUp, string pressed, bool joins)
    {
        using var game = Game.AtTitle(Returning(new Notice(NoticeText, NoticeLink, caption, followUp)));
        game.Tap("开始游戏");
        game.WaitFor(NoticeText);
        // A tap on the background must not close this notice, as the answer below still needs its
        // button.
        game.TapAt(0, 600);

        game.Answer(pressed);
        Assert.Empty(game.All<ConfirmWin>());
        // The follow-up comes with a delay: no dialog is there right after the answer, but by now
        // it has opened.
        game.Wait(1.1);

        Assert.False(game.Sees(NoticeText));
        Assert.Equal(joins ? [NoticeLink] : [], game.Host.OpenedLinks);
        // Without a follow-up no dialog exists, so GI() gives null and the comparison is null with
        // null.
        Assert.Equal(joins ? followUp : null, ConfirmWin.GI()?.m_oTitleL.Text);
    }

    [Theory]
    [InlineData("isTapReview=true")]
    [InlineData("port=1")]
    public void InReviewModeOrWithoutAServerThereIsNoNotice(string setting)
    {
        using var game = Game.AtTitle(Returning(new Notice(NoticeText)));
        // Changed only after the title was reached, so the start itself ran normally and just the
        // fetching of the notice is affected.
        Game_KV.GI().Set(setting);

        game.Tap("开始游戏");
        game.Wait(0.5);

        // The wait gave a notice time to appear. There must be neither a window nor a toast about
        // a failure, and the talent screen must have opened all the same.
        Assert.Empty(game.All<CharacterWin>());
        Assert.Empty(UIManage.GI()!.m_oCloneCenterL);
        Assert.Single(game.All<SelTianFu>());
    }

    /// <summary>A player who has been here before, and so gets no first-time dialogs.</summary>
    private static GameSetup Returning(Notice? notice) =>
        new() { Preferences = { ["FirstGame"] = 1 }, Announcements = new Announcements { Notice = notice } };
}
