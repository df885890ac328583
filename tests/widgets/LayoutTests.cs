/*
 * Checks how tables and panels place their children and how tweens share, chain and replace one
 * another. Each test shows nodes through a Player, steps time with Wait or Frame, and reads
 * positions, scale and opacity back as numbers. xUnit builds a new instance for each test and
 * disposes it afterwards, so no two tests share a Player.
 */
namespace Ostravine.Widgets.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly Player player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void ATableStacksWhatItsRowsShow()
    {
        var details = new Widget(100, 200).At(0, -20, Pivot.Top);
        Widget[] rows = [new Widget(100, 40).At(33, 999).Holding(details), new(100, 50), new(100, 60) { Pivot = Pivot.Top }];
        var table = player.Show(new Table(10) { Children = rows });
        // Row 0 reaches from 20 above its centre to 220 below, because details hangs under it, so
        // it stands at -20 and ends at -240. After the gap of 10 the next row spans -250 to -300,
        // and the last hangs from -310. X is kept; Y is overwritten.
        Assert.Equal([new(33, -20), new(0, -275), new Vector2(0, -310)], rows.Select(row => row.Position));

        details.Scale = new Vector2(1, 0);
        rows[1].Destroy();
        table.Arrange();
        Assert.Equal(-50, rows[2].Y);
    }

    [Fact]
    public void APanelPullsAChildInsideAndSaysWhetherItHadTo()
    {
        var body = new Widget(200, 100) { Pivot = Pivot.Left };
        var target = new Node().At(200, -390).Holding(body);
        var panel = player.Show(new Panel(600, 800).At(10, 20).Holding(target));

        Assert.True(panel.PullInside(target, body));
        // The body spans 200 to 400 across and -340 to -440 down, in a panel that ends at 300 and
        // -400, so its parent moves by -100 and +40.
        Assert.Equal(new Vector2(100, -350), target.Position);
        Assert.False(panel.PullInside(target));
    }

    [Fact]
    public void TweensOfDifferentKindsRunTogetherAndChainOnTime()
    {
        var toast = player.Show(new Node { Alpha = 0, Y = 80 });
        toast.MoveTo(new Vector2(0, -80), 2);
        // The fade from 1 to 1 serves as a pause: 0.5 + 1 + 0.5 puts the destruction at 2 s, with
        // no time lost between links.
        toast.FadeTo(1, 0.5f, () => toast.FadeTo(1, 1, () => toast.FadeTo(0, 0.5f, toast.Destroy)));

        player.Wait(0.25);
        Assert.Equal(0.5, toast.Alpha, 0.001);
        Assert.Equal(60, toast.Y, 0.01);
        player.Wait(1.7);
        Assert.True(toast.IsAlive);
        player.Wait(0.05);
        Assert.False(toast.IsAlive);
    }

    [Fact]
    public void AReplacedOrOrphanedTweenNeverFinishesAndAPingPongReturns()
    {
        var (node, doomed) = (player.Show(new Node()), player.Show(new Node()));
        node.ScaleTo(new Vector2(9), 1, () => Assert.Fail("replaced"));
        node.ScaleTo(new Vector2(2), 0.5f).Eased(Ease.InOut).PingPong();
        doomed.FadeTo(0, 0.1f, () => Assert.Fail("orphaned"));
        doomed.Destroy();

        player.Wait(0.5);
        Assert.Equal(2, node.Scale.X, 0.001);
        player.Wait(0.5);
        Assert.Equal(1, node.Scale.X, 0.001);
    }

    [Fact]
    public void ATweenThatSwingsForGoodAsksForAPictureAtAnAmblingPace()
    {
        var node = player.Show(new Node());
        node.MoveTo(new Vector2(0, 20), 0.6f).Eased(Ease.InOut).PingPong();
        int pictures = 0;
        for (int frame = 0; frame < App.FrameRate; frame++)
        {
            App.NeedsRedraw = false;
            player.Frame();
            pictures += App.NeedsRedraw ? 1 : 0;
        }

        Assert.InRange(pictures, 18, 20);
        // With the second already played this makes 1.8 s, three legs of 0.6 s, so the node is at
        // the far end.
        player.Wait(0.8);
        Assert.Equal(20, node.Y, 0.001);
    }
}
