/*
 * Checks the dialogs, toasts, rating and story window that UIManage opens over a game standing at
 * its title. The tests open a window, usually step a frame so that it is laid out, answer it by
 * caption or by position, and compare the callbacks recorded in a list or counter with what is
 * still on the screen. The hook set by ConfirmWin.SetAllCB belongs to the type and reports a
 * closing dialog whichever way it was closed.
 */
namespace Ostravine.Screens.Tests;

public class DialogTests
{
    /// <summary>
    /// Lies high above the centre, outside the dialog's card. A card tall enough to reach it would
    /// take the tap itself and break the tests that mean to hit the background.
    /// </summary>
    private static readonly Vector2 Background = new(0, 600);

    [Theory]
    [InlineData("确定", true, "ok closed")]
    [InlineData("取消", true, "cancel closed")]
    [InlineData(null, true, "closed")]
    [InlineData(null, false, "")]
    public void EachWayOutRunsItsOwnCallbacks(string? button, bool backgroundCloses, string expected)
    {
        using var game = Game.AtTitle();
        List<string> calls = [];
        ConfirmWin.SetAllCB(() => calls.Add("closed"));
        UIManage.GI()!.ShowConfirmWin("要走吗", () => calls.Add("ok"), () => calls.Add("cancel"), isBGClickClose: backgroundCloses);
        game.Frame();

        // A null button stands for a tap on the background. Such a tap gives "closed" alone, so it
        // does not count as pressing cancel.
        game.TapAt(button is null ? Background : game.Aim(button));

        Assert.Equal(expected, string.Join(' ', calls));
        // An empty expectation means that nothing ran, and so also that the dialog must still be
        // open.
        Assert.Equal(expected == "", game.Sees("要走吗"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCloseButtonShowsOnlyWhileTheBackgroundClosesTheDialog(bool backgroundCloses)
    {
        using var game = Game.AtTitle();
        List<string> calls = [];
        ConfirmWin.SetAllCB(() => calls.Add("closed"));
        var dialog = UIManage.GI()!.ShowConfirmWin(
            "要走吗", () => calls.Add("ok"), () => calls.Add("cancel"), "正式版", "测试版", isBGClickClose: backgroundCloses);
        game.Frame();

        // Filtering by name alone could pick up the close button of another window, hence the
        // check that it lies within this dialog.
        var close = game.All<Button>().Where(button => button.Name == Sprites.Close && button.IsWithin(dialog.Node)).ToList();
        Assert.Equal(backgroundCloses, close.Count == 1);
        if (backgroundCloses)
            game.Tap(close[0]);

        Assert.Equal(backgroundCloses ? ["closed"] : [], calls);
        Assert.Equal(!backgroundCloses, game.Sees("要走吗"));
    }

    [Fact]
    public void APopUpBehindADialogShowsNoCloseButtonUntilTheDialogIsGone()
    {
        using var game = Game.AtTitle();
        // Searches anew at each call, so the result follows the windows as they open and close.
        List<Button> CloseButtons() => [.. game.All<Button>().Where(button => button.Name == Sprites.Close)];
        var behind = WindowGallery.PopUp("反馈错误", "正文", WindowGallery.Buttons("上传存档"));
        game.Frame();
        var ownClose = Assert.Single(CloseButtons());

        var dialog = UIManage.GI()!.ShowConfirmWin("现在上传吗？", null);
        game.Frame();
        // The pop-up is still open behind the dialog, but its close button is no longer found.
        Assert.Equal([dialog.CloseButton], CloseButtons());
        var inFront = WindowGallery.PopUp("版本列表", "正文", WindowGallery.Buttons("下载"));
        game.Frame();
        // A window opened in front of the dialog adds its own button without hiding the dialog's,
        // which makes two.
        Assert.Equal(2, CloseButtons().Count);
        inFront.startRemove();
        game.Frame();
        game.Tap(dialog.CloseButton);
        game.Frame();

        // The same button instance as before must come back, not a new one, and it must still
        // close its window.
        Assert.Equal([ownClose], CloseButtons());
        game.Tap(ownClose);
        game.Frame();
        Assert.DoesNotContain(behind, game.All<CharacterWin>());
    }

    [Fact]
    public void TheNewestDialogWinsAndMayBeOpenedByTheLastOnesAnswer()
    {
        using var game = Game.AtTitle();
        var layer = UIManage.GI()!;
        // Both callbacks fail the test if run: a newer dialog replaces this one without answering
        // it.
        layer.ShowConfirmWin("第一问", () => Assert.Fail(), () => Assert.Fail());
        game.Frame();
        // The third dialog is opened from inside the second one's answer, so closing the second
        // must not take the third along.
        layer.ShowConfirmWin("第二问", () => layer.ShowConfirmWin("第三问", null, okS: "好的", OnlyOk: true));
        game.Frame();
        Assert.False(game.Sees("第一问"));

        game.Tap("确定");

        var dialog = Assert.Single(game.All<ConfirmWin>());
        Assert.Equal(("第三问", "好的"), (dialog.m_oTitleL.Text, dialog.m_oOK_L.Text));
        // With OnlyOk the cancel button is switched off and the other moves to the middle, X = 0.
        Assert.Equal((0, false), (dialog.m_oOk.X, dialog.m_oCancel.Active));
    }

    [Fact]
    public void ToastsTakeTurnsByTheirLinesAndLiveTwoSeconds()
    {
        using var game = Game.AtTitle();
        // The title's own tip for a first play goes first.
        game.WaitOutToasts();
        string[] texts = ["一行", "甲\n乙\n丙", "末尾"];
        var seen = texts.ToDictionary(text => text, _ => new List<double>());
        double start = App.Time;

        Array.ForEach(texts, Toast.Show);
        // Notes the time for each text in every frame that shows it, so the first and last entries
        // are its start and end. Five seconds leave room for the last toast, which ends at 4.
        while (App.Time < start + 5)
        {
            game.Frame();
            foreach (string text in texts.Where(game.Sees))
                seen[text].Add(App.Time - start);
        }

        // Each line of a toast holds the next one back by half a second: one line puts the second
        // toast at 0.5, and its three lines put the third at 0.5 + 1.5 = 2. Each stays two
        // seconds, so they may overlap. Rounding absorbs the length of a frame.
        Assert.Equal(
            [(0, 2), (0.5, 2.5), (2, 4)],
            texts.Select(text => (Math.Round(seen[text][0], 1), Math.Round(seen[text][^1], 1))));
        Assert.Empty(UIManage.GI()!.m_oCloneCenterL);
    }

    [Fact]
    public void TheRatingStartsAtFiveAndIsReportedOnlyByOk()
    {
        using var game = Game.AtTitle();
        List<int> scores = [];
        // Expects a single rating on the screen, so it also fails if the one before was not
        // closed.
        List<BtnC> Open()
        {
            UIManage.GI()!.ShowScoreRate(scores.Add);
            game.Frame();
            return Assert.Single(game.All<ScoreRate>()).sr_list;
        }

        // Leaving by the background and then by the close button must report nothing; otherwise
        // extra scores would precede the 5 and 3 at the end.
        Open();
        game.TapAt(Background);
        Open();
        var rating = game.All<ScoreRate>()[0];
        var close = Assert.Single(game.All<Button>(), button => button.Name == Sprites.Close && button.IsWithin(rating.Node));
        game.Screenshot("rating-dialog");
        game.Tap(close);
        Assert.Empty(game.All<ScoreRate>());
        Open();
        game.Tap("确定");
        var stars = Open();
        // Index 2 is the third star, so three stars turn white, two turn black, and the score is
        // 3.
        game.Tap(stars[2]);
        Assert.Equal([Color.White, Color.White, Color.White, Color.Black, Color.Black], stars.Select(star => star.Widget.Color));
        game.Tap("确定");

        Assert.Equal([5, 3], scores);
    }

    [Fact]
    public void AStoryIsCompletedByTheFirstTapAndClosedByTheSecond()
    {
        using var game = Game.AtTitle();
        int continued = 0;
        UIManage.GI()!.ShowContinueWin(WindowGallery.Prose(200), () => continued++);
        game.Frame();

        // While the story is still being written the button reads 继续, and pressing it only
        // completes the text. The next tap needs the new caption, which proves the change.
        game.Tap("继续");
        Assert.Equal(0, continued);
        game.Tap("开始确定");

        Assert.Equal(1, continued);
        Assert.Empty(game.All<ContinuePlot>());
    }
}
