/*
 * Checks that each window of WindowGallery stays whole and on the screen at each size in
 * Pictures.Sizes, and how a tall screen stretches the layout. The theory opens one window and
 * resizes the game under it; PiecesOf picks the widgets that count, and AssertApart compares them
 * pair by pair.
 */
namespace Ostravine.Screens.Tests;

public class WindowLayoutTests
{
    public static TheoryData<string> WindowNames => [.. WindowGallery.Windows.Keys];

    // The window stays open while the screen changes size, so this covers live resizing too.
    [Theory]
    [MemberData(nameof(WindowNames))]
    public void NothingIsCutOverlappingOrOffTheScreen(string name)
    {
        using var game = Game.AtTitle();
        WindowGallery.Windows[name](game);
        game.Frame();

        foreach (var (width, height) in Pictures.Sizes)
        {
            game.Resize(width, height);
            game.Screenshot($"window-{name}-{width}x{height}");

            Assert.Empty(game.CutTexts);
            // Takes the last, and so topmost, window below the tutorial's depth. With none open,
            // as for "title", the start menu is measured and the close button check has nothing to
            // do.
            var window = UIManage.GI()!.getP().Children.LastOrDefault(node => node.Depth < UIManage.TutorialDepth);
            AssertApart(PiecesOf(window ?? game.All<StartMenu>()[0].Node));
            AssertCloseButtonsClearTheEdge(window);
        }
    }

    // A dialog's × straddles its corner; a dialog that reaches nearly to the screen's edge would put it there too.
    private static void AssertCloseButtonsClearTheEdge(Node? window)
    {
        const float margin = 15;
        var screen = App.Screen.Area;
        var closers = window?.Subtree().OfType<Button>().Where(button => button.Icon == Sprites.Close && button.IsActiveInScene);
        foreach (var box in closers?.Select(button => button.WorldBox) ?? [])
        {
            // The smallest of the right, left and top gaps.
            float gap = Math.Min(Math.Min(screen.Right - box.Right, box.Left - screen.Left), screen.Top - box.Top);
            Assert.True(gap >= margin, $"A close button lies {gap} from the screen's edge.");
        }
    }

    [Fact]
    public void ATallScreenLiftsTopWindowsAndMakesThemLonger()
    {
        using var game = Game.AtTitle();
        var list = UIManage.GI()!.ShowSimpleWin(WindowGallery.List("行动", ["甲"]), null);
        game.Resize(1080, 1920);
        float height = list.m_oSV.Height;
        Assert.Equal(0, UIManage.getFixH());

        // At a width of 1080 a unit is 1.5 pixels, so 2340 pixels make 1560 units, 280 more than
        // 1920 pixels do. The window rises by half of that, 140, and its list grows by all 280.
        game.Resize(1080, 2340);

        Assert.Equal((140, 1560), (UIManage.getFixH(), UIManage.getScreenH()));
        Assert.Equal((140, height + 280), (list.Node.Y, list.m_oSV.Height));
        Assert.Equal(1560, game.All<StartMenu>()[0].m_oBG.Height);
    }

    /// <summary>The controls, scroll views and free-standing labels of a window.</summary>
    private static List<Widget> PiecesOf(Node window)
    {
        // These count as one piece: their descendants are dropped below, since a button's label
        // lies on the button and scrolled content may reach past its view.
        static bool IsWhole(Node node) => node is Button or TextField or ScrollView;
        return
        [
            .. window.Subtree().OfType<Widget>()
                .Where(widget => widget.IsActiveInScene && (IsWhole(widget) || widget is Label { Text: not "" }))
                .Where(widget => !widget.Ancestors().Any(IsWhole)),
        ];
    }

    private static void AssertApart(List<Widget> pieces)
    {
        // Shrinks one box a little, so that neighbours whose edges merely touch do not count as
        // overlapping.
        var slack = new Vector2(-0.5f);
        foreach (var (index, piece) in pieces.Index())
        {
            var box = piece.WorldBox.Grown(slack);
            // A box equals its intersection with the screen only if it lies wholly inside.
            Assert.True(box == box.Intersect(App.Screen.Area), $"{piece} leaves the screen.");
            foreach (var other in pieces.Skip(index + 1))
                Assert.False(box.Overlaps(other.WorldBox), $"{piece} overlaps {other}.");
        }
    }
}
