/*
 * Checks the explanation tooltip in a game at its title screen: where it lands beside a tap, how
 * links in its text stack further tooltips, and how a long text scrolls. Each test starts its own
 * game, opens tooltips through UIManage, lets 0.3 s pass and then reads or taps the result.
 */
namespace Ostravine.Screens.Tests;

public class TooltipTests
{
    /// <summary>
    /// The expected point lies 20, half of the 40 passed below, from the tap on each axis that
    /// moves: a tap at x -300 gives -280. The tap in the corner at (355, 635) gets the middle of
    /// the screen instead.
    /// </summary>
    [Theory]
    [InlineData(-300, 0, Pivot.Left, -280, 0)]
    [InlineData(300, 0, Pivot.Right, 280, 0)]
    [InlineData(0, 100, Pivot.Top, 0, 80)]
    [InlineData(0, -500, Pivot.Bottom, 0, -480)]
    [InlineData(-300, 500, Pivot.TopLeft, -280, 520)]
    [InlineData(300, -500, Pivot.BottomRight, 280, -520)]
    [InlineData(355, 635, Pivot.Center, 0, 0)]
    public void ItTakesTheFirstPlaceBesideTheTapThatFits(float x, float y, Pivot pivot, float expectedX, float expectedY)
    {
        using var game = Game.AtTitle();

        UIManage.GI()!.ShowExplain4Pos(new Vector2(40), new Vector2(x, y), "悟性", "短", "属性", null, "");
        game.Wait(0.3);

        var tooltip = Assert.Single(game.All<WinClickShow>());
        Assert.Equal((pivot, new Vector2(expectedX, expectedY)), (tooltip.contentRect.Pivot, tooltip.target.WorldPosition));
        Assert.Equal(450, tooltip.BGSprite.Height);
        Assert.Equal(tooltip.contentRect.WorldBox, tooltip.BGSprite.WorldBox);
    }

    [Fact]
    public void ALinkOpensAnotherOnTopTheTextTakesNoOtherTapAndAnyOtherTapClosesOnlyThatOne()
    {
        using var game = Game.AtTitle();
        List<string> closed = [];
        // Open is also its own link handler, and the link carries the title plus "+", so following
        // the link in 甲 opens 甲+.
        void Open(string title) => UIManage.GI()!.ShowExplain4Pos(
            new Vector2(28), Ui.Pointer, title, $"{title}的正文 [url={title}+]链接[/url]", "说明", null, "", "",
            () => closed.Add(title), Open);
        Open("甲");
        game.Wait(0.3);

        game.Tap("链接");
        game.Wait(0.3);
        Assert.Equal(2, WinClickShow.winNum);
        game.Tap("甲+的正文");
        game.Wait(0.3);
        Assert.Equal(2, WinClickShow.winNum);
        Assert.Empty(closed);
        game.TapAt(0, 630);
        game.Wait(0.3);
        Assert.Equal(["甲+"], closed);
        game.TapAt(0, 630);
        game.Wait(0.3);

        Assert.Equal(["甲+", "甲"], closed);
        Assert.Equal(0, WinClickShow.winNum);
    }

    [Fact]
    public void ALinkAtTheEndOfAVeryLongTextCanBeScrolledTo()
    {
        using var game = Game.AtTitle();
        string? followed = null;
        string text = WindowGallery.Prose(900) + "[url=end]篇末[/url]";
        UIManage.GI()!.ShowExplain(game.LabelOf("开始游戏"), "长文", text, "", null, "", clickExplain: link => followed = link);
        game.Wait(0.3);

        // The link follows 900 characters of prose, so the text must scroll before the tap can
        // reach it.
        game.Wheel(Vector2.Zero, -40);
        game.Tap("篇末");

        Assert.Equal("end", followed);
    }
}
