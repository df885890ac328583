/*
 * Draws scenes to a bitmap and checks single pixels, the art painted on the way, and whether
 * another picture is asked for. Picture does the drawing: showing a node only prepares it, so
 * tests call Picture even when they need no pixels. In an unresized window a unit is a pixel, with
 * the scene's origin at pixel (360, 640) and y pointing up, while pixel rows count down. Art added
 * to Sprites is shared by the whole process and outlives its test, so each test registers names of
 * its own.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Ostravine.Widgets.Tests;

public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// The background colour that shows wherever nothing is drawn; pixel checks compare against it
    /// exactly.
    /// </summary>
    private static readonly SKColor Paper = new(0xF4, 0xEE, 0xDF);

    private readonly Player player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void AWideWindowGetsSideBarsThatNothingDrawsOver()
    {
        player.Show(new Sprite(Sprites.Solid, 3000, 100) { Color = Color.Red }.At(0, 640, Pivot.Top));
        player.Resize(1000, 640);
        using var picture = Picture();

        // At 640 pixels high the 1280 units are halved, so the 720 units of width take 360 pixels,
        // from 320 to 679. The strip is 100 units high and fills rows 0 to 49, and although 3000
        // wide it must stop at the bars.
        Assert.Equal((SKColors.Red, SKColors.Red), (picture.GetPixel(320, 0), picture.GetPixel(679, 49)));
        Assert.Equal(Paper, picture.GetPixel(500, 50));
        Assert.All([picture.GetPixel(319, 0), picture.GetPixel(680, 49)], bar => Assert.True(bar.Red < 0x40));
    }

    [Fact]
    public void AViewClipsItsRowsAndPaintsOnlyThoseInside()
    {
        List<int> painted = [];
        // The outer sprite only records that it was painted; the red child makes the row visible
        // to the pixel check.
        Sprite Row(int index) => new Sprite(brush => painted.Add(index), 100, 100).At(0, -100 * index)
            .Holding(new Sprite(Sprites.Solid, 100, 100) { Color = Color.Red });
        var view = player.Show(new ScrollView(200, 200) { Children = [.. Enumerable.Range(0, 50).Select(Row)] });
        view.Scrolled = 1050;
        using var picture = Picture();

        // Scrolled by 1050, a view 200 high shows 1050 to 1250, which touches rows 10, 11 and 12.
        // Rows 0 and 1 are missing from the list because nothing was painted before the scroll.
        Assert.Equal([10, 11, 12], painted);
        // The view is centred, so its top edge lies at 640 - 100 = 540; row 10 continues above it
        // and must be cut off there.
        Assert.Equal((Paper, SKColors.Red), (picture.GetPixel(360, 539), picture.GetPixel(360, 540)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TintAndInheritedOpacityReachArtCachedOrNot(bool cached)
    {
        Sprites.Add("test-square", brush => brush.Fill(Color.White), cached);
        player.Show(new Node { Alpha = 0.5f, Children = [new Sprite("test-square", 50, 50) { Color = Color.Red }] });
        using var picture = Picture();

        // White art tinted red at half opacity over paper gives (255 + 244) / 2 = 249.5 for red
        // and 238 / 2 = 119 for green, with a little room for rounding.
        Assert.InRange(picture.GetPixel(360, 640).Red, 248, 251);
        Assert.InRange(picture.GetPixel(360, 640).Green, 117, 121);
    }

    [Fact]
    public void ArtPaintedAheadIsPaintedOnceElsewhereAndDrawnAsIfPaintedNow()
    {
        // A concurrent bag, because the painting runs on a worker thread while the test thread
        // reads the result.
        ConcurrentBag<int> painters = [];
        Sprites.Add("test-ahead", brush => { painters.Add(Environment.CurrentManagedThreadId); brush.Fill(Color.White); }, true);
        var sprite = new Sprite("test-ahead", 50, 30) { Color = Color.Red };
        player.Show(new Node { Scale = new Vector2(2, 3), Children = [sprite] });

        // A second call, as when a scene wakes whose art was sent ahead before it was built, paints nothing more.
        sprite.PaintAhead();
        sprite.PaintAhead();
        // A frame drawn before any worker has taken the painting runs it on the drawing thread, and on a busy machine the test
        // thread would so paint the art itself. The window draws once the painting has ended, and waits without running it.
        while (Renderer.PaintingAhead is { } painting)
            ((IAsyncResult)painting).AsyncWaitHandle.WaitOne();
        using var picture = Picture();
        // Gives a surplus painting, if one were started, time to reach the bag before it is
        // counted.
        Thread.Sleep(50);

        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(painters));
        // Scaled by 2 and 3 the sprite covers 100 by 90 pixels, from 310 to 410 and from 595 to
        // 685. The points lie one pixel inside and one outside those corners, so art drawn at its
        // unscaled size or off its place fails.
        Assert.Equal((SKColors.Red, SKColors.Red), (picture.GetPixel(311, 596), picture.GetPixel(409, 684)));
        Assert.Equal((Paper, Paper), (picture.GetPixel(309, 594), picture.GetPixel(411, 686)));
    }

    [Fact]
    public void ArtThatFailsAheadIsReportedWhenItIsDrawn()
    {
        // Sprites outlive the test, and the gallery draws them all.
        bool failing = true;
        Sprites.Add("test-failing", brush => brush.Fill(failing ? throw new InvalidOperationException("no ink") : Color.White), true);
        var sprite = player.Show(new Sprite("test-failing", 50, 50));
        player.AllowsUnhandledErrors = true;

        sprite.PaintAhead();
        Picture().Dispose();
        // Changed only after the picture, so that the painting ahead fails while later drawings of
        // this art succeed.
        failing = false;

        Assert.Contains("no ink", Assert.Single(player.Errors));
    }

    [Fact]
    public void AnUnknownSpriteIsLoggedOnceAndAnEmptyOneNever()
    {
        player.Show(new Sprite("no-such-art", 50, 50).Holding(new Sprite("", 50, 50)));
        Picture().Dispose();
        Picture().Dispose();

        Assert.Contains("no-such-art", Assert.Single(player.Logged));
    }

    // The start rehearses on another core, where a failure would go unseen and the first picture would pay for it.
    [Fact]
    public void ARehearsalDrawsWithoutAnErrorAndAsksForNoPicture()
    {
        // Drawing clears the request for a redraw, so whatever is set after this line comes from
        // the rehearsal.
        Picture().Dispose();
        Renderer.Rehearse();
        Assert.False(App.NeedsRedraw);
        Assert.Empty(player.Logged);
    }

    [Fact]
    public void ASceneAtRestAsksForNoPicture()
    {
        // The odd fractions here and below invite rounding; a layout that never settled on them
        // would keep asking for pictures.
        var label = new Label("字", 27.3f);
        Node[] rows = [label, new Button("钮") { Icon = Sprites.Star }, new TextField("名") { Multiline = true }, new Dropdown()];
        var view = player.Show(new ScrollView(500, 200.7f).Holding(new Table(3.3f) { Children = rows }));
        player.Hover(rows[1]);
        player.Wheel(view, -0.13f);
        Picture().Dispose();

        // Neither the same text again nor a pointer move within the hovered button changes what is
        // seen.
        label.Text = "字";
        player.Send(new PointerMoved(Ui.Pointer + Vector2.One));
        player.Wait(1);
        Assert.False(App.NeedsRedraw);

        label.Text = "变";
        Assert.True(App.NeedsRedraw);
    }

    [Fact]
    public void TallArtPaintedInBandsLooksAsIfPaintedInOnePiece()
    {
        // Paper, gradients across the whole height, a glow and shapes that cross the bands' edges, and dithered fades.
        static void Scene(Brush brush) => Sprites.Get(Sprites.Paper)(brush
            .Wash(Theme.Ink.WithAlpha(0.4f), Theme.Ink.WithAlpha(0.05f), Theme.Ink.WithAlpha(0.3f))
            .Glow(360, 330, 300, 90, Theme.Card.WithAlpha(0.8f))
            .Wash("M0 700Q200 200 360 320T720 900V1280H0Z", Theme.Main, Theme.Main.WithAlpha(0.1f))
            .Path("M40 40C300 900 500 100 700 1240", Theme.Ink, 1.7f));
        // The same scene is registered twice, and only the cached flag differs, which is what
        // brings the bands into play.
        Sprites.Add("test-banded", Scene, cached: true);
        Sprites.Add("test-whole", Scene);

        using var banded = PictureOf("test-banded");
        using var whole = PictureOf("test-whole");

        int differing = 0, most = 0;
        for (int y = 0; y < whole.Height; y++)
        {
            for (int x = 0; x < whole.Width; x++)
            {
                var (a, b) = (banded.GetPixel(x, y), whole.GetPixel(x, y));
                int difference = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                differing += difference > 0 ? 1 : 0;
                most = Math.Max(most, difference);
            }
        }
        // Dithering may shift a few pixels. Of 720 by 1280 = 921,600 at most 920 may differ, none
        // by more than 2 levels in a channel, so a visible seam fails.
        Assert.True(most <= 2 && differing < whole.Width * whole.Height / 1000, $"{differing} pixels differ, by up to {most}");
    }

    /// <summary>
    /// Each call lays its sprite over those shown before, so the art has to cover the whole screen
    /// for the picture to be its own.
    /// </summary>
    private SKBitmap PictureOf(string sprite)
    {
        player.Show(new Sprite(sprite) { FillsScreen = true });
        return Picture();
    }

    /// <summary>
    /// Draws the current scene and decodes it; the caller owns the bitmap and disposes it.
    /// </summary>
    private SKBitmap Picture() => SKBitmap.Decode(player.Screenshot("scratch"));
}
