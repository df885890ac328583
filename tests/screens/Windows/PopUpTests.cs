/*
 * Covers the pop-up window of CharacterManage, opened directly or through WindowGallery.PopUp:
 * where its buttons stand, how wide they are, when a press counts and what closes it. Layout tests
 * step one frame before measuring, because they read the finished positions and boxes. Timing
 * tests depend on the half second after opening in which presses are ignored. Callbacks are
 * recorded in lists or counters, so both order and number are checked.
 */
namespace Ostravine.Screens.Tests;

public class PopUpTests
{
    /// <summary>
    /// Rows are 70 apart in each case. Six buttons fill two columns at X = -130 and 130 row by row,
    /// the left one first, so they need only the three rows from -120 to -260.
    /// </summary>
    [Theory]
    [InlineData(3, null, 0, "0,-120 0,-190 0,-260")]
    [InlineData(3, "d2u", 10, "0,-210 0,-280 0,-350")]
    [InlineData(6, "d2u", 0, "-130,-120 130,-120 -130,-190 130,-190 -130,-260 130,-260")]
    public void ButtonsStandInOneColumnOrFromSixOnInTwo(int count, string? direction, int raise, string expected)
    {
        using var game = Game.AtTitle();
        var buttons = WindowGallery.Buttons([.. Enumerable.Range(0, count).Select(index => $"第{index}")]);

        var win = WindowGallery.PopUp("标题", "正文", buttons, new() { btn_direction = direction, add_btnH = raise });
        game.Frame();

        Assert.Equal(expected, string.Join(' ', win.list_b.Select(button => $"{button.Node.X},{button.Node.Y}")));
    }

    [Theory]
    [InlineData("好")]
    [InlineData("版本:12 26-03-04 12:00")]
    [InlineData(WindowGallery.WideLabel)]
    public void EqualButtonsAreAsWideAsTheLongestTextNeeds(string longest)
    {
        using var game = Game.AtTitle();

        var win = WindowGallery.PopUp("标题", "正文", WindowGallery.Buttons("否", longest), new() { fixBtnW = true });
        game.Frame();

        // The text's width loses its fraction, counts as at least 100 and gets 50 added. A single
        // character that needs less than 100 thus gives buttons 150 wide, and the short 否 beside a
        // longer text grows with it.
        float expected = Math.Max(100, (int)new Label(longest).Width) + 50;
        Assert.All(win.list_b, button => Assert.Equal(expected, button.Button.Width));
        Assert.Equal(1, game.LabelOf(longest).LineCount);
    }

    [Theory]
    [InlineData(2, 40)]
    [InlineData(6, 11)]
    public void EqualButtonsOfLongTextsKeepToTheCardAndApart(int count, int longest)
    {
        using var game = Game.AtTitle();
        // One long text is followed by count - 1 version labels, so a count of 6 gives one long
        // text and five labels.
        string[] texts =
            [WindowGallery.Prose(longest), .. Enumerable.Range(1, count - 1).Select(index => $"版本:{index} 26-03-04 12:00")];

        var win = WindowGallery.PopUp("版本列表", "正文", WindowGallery.Buttons(texts), new() { fixBtnW = true });
        game.Frame();

        var boxes = win.list_b.ConvertAll(button => button.Button.WorldBox);
        Assert.Single(boxes.Select(box => box.Width).Distinct());
        // Joining a box to the card leaves the card's box unchanged only if the button lies wholly
        // inside it.
        Assert.All(boxes, box => Assert.Equal(win.m_oBG.WorldBox, win.m_oBG.WorldBox.Union(box)));
        // Each box is compared only with those after it, so each pair is tested once and no box is
        // tested against itself.
        Assert.All(boxes.Index(), pair => Assert.DoesNotContain(boxes.Skip(pair.Index + 1), other => other.Overlaps(pair.Item)));
        Assert.True(game.CutTexts.Count == 0, string.Join(" | ", game.CutTexts));
    }

    [Fact]
    public void ALabelThatWrapsInTwoColumnsStaysOnItsButton()
    {
        using var game = Game.AtTitle();
        // Six texts bring about the two narrower columns, and only the last is long enough to wrap
        // there.
        string[] texts = ["避雨", "赶路", "打坐", "采药", "问路", WindowGallery.Prose(11)];

        var win = WindowGallery.PopUp("山中遇雨", "正文", WindowGallery.Buttons(texts));
        game.Frame();

        var button = win.list_b[^1].Button;
        var label = button.Label;
        // Growing by a negative inset shrinks the box to the area within the button's border,
        // where the label has to stay.
        var ground = button.WorldBox.Grown(-button.Inset);
        // Makes sure that the label really wraps, since a text on one line would not test the
        // case.
        Assert.Equal(2, label.LineCount);
        Assert.False(label.IsCut);
        Assert.Equal(ground, ground.Union(label.WorldBox));
    }

    [Fact]
    public void APressCountsOnlyAfterHalfASecondAndAnAskingButtonNeedsTwoInARow()
    {
        using var game = Game.AtTitle();
        List<string> pressed = [];
        List<MC_ActionTextD> buttons = [new("直接复活", "revive"), new("重新开始", "restart", need_confim: true)];
        WindowGallery.PopUp("游戏结束", "正文", buttons, pressed: (button, _) => pressed.Add(button.tag));
        // Still within the half second, so the following tap on 直接复活 must be ignored.
        game.Wait(0.4);

        game.Tap("直接复活");
        // The first press of an asking button only turns its caption into 确定？. The tap on the
        // title withdraws the question, which is why the old caption can be found again, and the
        // press on it counts as a first one once more.
        game.Answer("重新开始");
        game.Screenshot("window-popup-asking");
        game.Tap("游戏结束");
        game.Tap("重新开始");
        Assert.Empty(pressed);
        // The second press in a row is reported. The window stays open, so the other button can
        // still be pressed after it.
        game.Tap("确定？");
        game.Tap("直接复活");

        Assert.Equal(["restart", "revive"], pressed);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheBackgroundClosesTheWindowUnlessThatIsForbidden(bool forbidden, int expectedRemovals)
    {
        using var game = Game.AtTitle();
        int removals = 0;
        var content = new CharacterOne_D { explain = "正文", m_oRemoveCB = () => removals++ };
        CharacterManage.GI()!.ShowCharacterWin(content, new() { UnClickBG = forbidden });
        game.Frame();

        game.TapAt(0, 600);
        game.Frame();

        // A window that may not be closed stays visible, so forbidden doubles as the expected
        // visibility. Otherwise the removal callback runs exactly once.
        Assert.Equal((expectedRemovals, forbidden), (removals, game.Sees("正文")));
    }

    [Fact]
    public void TheCloseButtonShowsOnlyWhileTheBackgroundWouldCloseTheWindow()
    {
        using var game = Game.AtTitle();
        int removals = 0;
        var content = new CharacterOne_D { explain = "正文", m_oRemoveCB = () => removals++ };
        var background = CharacterManage.GI()!.ShowCharacterWin(content, new() { UnClickBG = true }).m_oBGClick;
        Assert.False(background.CloseButton.Active);
        (background.isClick, background.isUserSetCanClick) = (true, false);
        // Turning isClick on is not enough while isUserSetCanClick is off: the close button needs
        // both, and follows them without a frame in between.
        Assert.False(background.CloseButton.Active);

        background.isUserSetCanClick = true;
        game.Frame();
        game.Tap(background.CloseButton);
        game.Frame();

        Assert.Equal((1, false), (removals, game.Sees("正文")));
    }

    [Fact]
    public void TheAutoToggleReportsItsStateAndTheAutoRunPressesAtOnce()
    {
        using var game = Game.AtTitle();
        List<string> calls = [];
        // Records the reported state beside the window's own, which shows that isAutoMode has
        // already changed when the callback runs. Although isAuto is true, the toggle starts
        // switched off: the first tap reports True.
        var content = new CharacterOne_D { isAuto = true, m_oAutoSelCB = (win, isOn) => calls.Add($"{isOn} {win.isAutoMode()}") };
        var buttons = WindowGallery.Buttons("甲", "乙");
        content.AddMCA(buttons, (button, _) => calls.Add($"{button.tag} {button.is_skip}"));

        // The automatic press comes without the half-second delay and leaves the window open for
        // the toggle. is_skip is true only while the callback runs, as the later check on the
        // button shows.
        CharacterManage.GI()!.ShowCharacterWin(content).SetAutoRunS("乙", isWait: false);
        game.Frame();
        game.Tap("自动选择");
        game.Tap("自动选择");

        Assert.Equal(["乙 True", "True True", "False False"], calls);
        Assert.False(buttons[1].is_skip);
        game.WaitFor("自动选择已开启：这件事再来时，就照这回选。");
        game.WaitFor("想自己选了，再点一次「自动选择」就好。");
    }
}
