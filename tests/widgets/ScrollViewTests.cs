/*
 * Checks scrolling by drag, fling, wheel, bar and code, and which presses still count as taps. The
 * constructor shows a tappable blank widget with a smaller scroll view of twenty buttons in front,
 * and both write into the tapped list, so a test can tell whether a press reached a row, the
 * widget behind or nothing. The view is centred and spans -200 to 200 in height.
 */
namespace Ostravine.Widgets.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private readonly Player player = new();
    private readonly List<string> tapped = [];
    private readonly ScrollView view;

    // Twenty rows of 100, placed far from the view's origin, in a view 400 high.
    public ScrollViewTests()
    {
        player.Show(new Widget(700, 1200) { Tapped = () => tapped.Add("blank") });
        view = player.Show(new ScrollView(600, 400) { Children = [.. Enumerable.Range(0, 20).Select(Row)] });
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void TheViewKeepsToTheBoundsOfItsContent()
    {
        Assert.Equal(200, RowAt(0).WorldBox.Top);
        view.ScrollToEnd();
        // The content is 2000 high and the view 400, which leaves 1600 to scroll.
        Assert.Equal((1600, -200), (view.Scrolled, RowAt(19).WorldBox.Bottom));

        RowAt(19).Destroy();
        RowAt(18).Active = false;
        // The bounds are taken anew in a frame: with two rows gone, the view must move back until
        // row 17 ends at its lower edge.
        player.Frame();
        Assert.Equal(-200, RowAt(17).WorldBox.Bottom);

        view.DestroyChildren();
        var only = view.AddChild(Row(50));
        view.ResetPosition();
        Assert.Equal((200, false), (only.WorldBox.Top, view.CanScroll));
    }

    [Fact]
    public void ADragScrollsAndIsNoTapButATrembleIs()
    {
        player.Drag(new Vector2(0, 50), new Vector2(0, 180));
        player.Wait(0.5);
        Assert.Equal(130, view.Scrolled, 0.01);
        Assert.Empty(tapped);

        player.Drag(Vector2.Zero, new Vector2(3, 4));
        // The tremble is 5 units long. The view's centre lies 200 + 130 = 330 below the top of the
        // content, which is in the fourth row.
        Assert.Equal(["行4"], tapped);
    }

    [Fact]
    public void BlankSpaceScrollsTooAndPassesTapsToWhatLiesBehind()
    {
        // Rows are 300 wide and the view 600, so x = -250 is inside the view but beside the rows.
        player.Drag(new Vector2(-250, 0), new Vector2(-250, 100));
        player.TapAt(-250, 0);

        Assert.Equal(100, view.Scrolled, 0.01);
        Assert.Equal(["blank"], tapped);
    }

    [Fact]
    public void AFlingGlidesOnAndAPressCatchesItWithoutTapping()
    {
        player.Drag(view, 150, fling: true);
        player.Wait(0.1);
        Assert.True(view.Scrolled > 200);

        player.TapAt(0, 0);
        float caught = view.Scrolled;
        player.Wait(1);
        // Compared without a tolerance, since a caught view must not creep at all.
        Assert.Equal(caught, view.Scrolled);
        Assert.Empty(tapped);
    }

    [Fact]
    public void WheelAndBarScrollWithinTheEndsButNotThroughADialog()
    {
        App.Input.Post(new WheelTurned(Vector2.Zero, -1));
        player.Wheel(view, -2);
        // The posted turn and the Player's own add up to three steps; a negative turn scrolls
        // down.
        Assert.Equal(3 * ScrollView.WheelStep, view.Scrolled, 0.01);
        player.Wheel(view, 50);
        Assert.Equal(0, view.Scrolled);

        player.Drag(new Vector2(295, 180), new Vector2(295, 20));
        // This fits a thumb of 400 * 400 / 2000 = 80, which has 320 to travel and moved 160.
        // Dragging the content as far would scroll only a tenth, and the other way.
        Assert.Equal(0.5, view.Progress, 0.01);

        player.Show(Theme.Dim());
        player.Wheel(view, 50);
        player.Drag(view, 100);
        Assert.Equal(0.5, view.Progress, 0.01);
    }

    [Fact]
    public void RowsOutsideTheViewTakeNoTapUntilScrolledTo()
    {
        // Row 5 is centred at -350, below the view but still over the blank widget, which takes
        // the tap.
        player.TapAt(RowAt(5).WorldPosition);
        Assert.False(player.Sees("行6"));

        player.ScrollTo("行15");
        player.Tap("行15");
        Assert.Equal(["blank", "行15"], tapped);

        view.ScrollIntoView(RowAt(2), margin: 0);
        Assert.Equal(200, RowAt(2).WorldBox.Top, 0.01);
        // The view moves no further than needed: a row above it comes to the top edge, a row below
        // it to the bottom edge.
        view.ScrollIntoView(RowAt(9), margin: 0);
        Assert.Equal(-200, RowAt(9).WorldBox.Bottom, 0.01);
    }

    private Widget RowAt(int index) => (Widget)view.Children[index];

    private Button Row(int index) => new($"行{index + 1}")
    {
        Size = new Vector2(300, 100),
        Y = -900 - 100 * index,
        Tapped = () => tapped.Add($"行{index + 1}"),
    };
}
