/*
 * Measures the widget toolkit without the game's own screens. Open builds one scene, a scroll view
 * of cards with a dimmed dialog over it, and shows it in a Player. The scrolling benchmarks differ
 * only in whether the dialog is active, so their difference is the dialog's cost. All three end in
 * Frame, which steps the host and draws into the shared pixel buffer.
 */
using System.Runtime.InteropServices;
using Ostravine.Widgets;

namespace Ostravine.Benchmarks;

/// <summary>The toolkit's share of a frame at 720 × 1280: 61 cards of wrapped text on paper.</summary>
[MemoryDiagnoser]
public class ScrollingBenchmarks
{
    private const int Width = Viewport.DesignWidth;
    private const int Height = Viewport.DesignHeight;
    private const string Text = "你在后山拾得一卷残破的《吐纳法》，照着练了三年，竟觉身轻如燕，村里的老人都说你留不住了。([00FF00]体质+2[-])";

    private Player player = null!;
    private ScrollView view = null!;
    private Sprite dialog = null!;
    private nint pixels;

    [GlobalSetup]
    public void Open()
    {
        player = new Player();
        pixels = Marshal.AllocHGlobal(Width * Height * 4);
        view = new ScrollView(680, 1100) { Children = [new Table { Children = [.. Enumerable.Range(0, 61).Select(Entry)] }] };
        dialog = Theme.Dim().Holding(Theme.Dialog(600, 800));
        player.Show(Theme.Backdrop().Holding(view, dialog));
    }

    [GlobalCleanup]
    public void Close()
    {
        Marshal.FreeHGlobal(pixels);
        player.Dispose();
    }

    [Benchmark]
    public void ScrollingFrame() => Scroll(underDialog: false);

    [Benchmark]
    public void FrameUnderADialog() => Scroll(underDialog: true);

    /// <summary>
    /// Neither moves the view nor sets the dialog, so both stay as they were last left.
    /// </summary>
    [Benchmark]
    public void IdleFrame() => Frame();

    private static Node Entry(int age) => new Sprite(Sprites.Card, 660, 150).Holding(
        Theme.Caption($"{age}岁").At(-280, 40),
        Theme.Paragraph(Text, 540).At(40, 60));

    private void Scroll(bool underDialog)
    {
        dialog.Active = underDialog;
        // Starts over past 8000: 7995 + 7.3 becomes 2.3, about 1,096 frames a pass.
        view.Scrolled = (view.Scrolled + 7.3f) % 8000;
        Frame();
    }

    private void Frame()
    {
        player.Host.Step();
        if (App.NeedsRedraw)
            Renderer.Draw(pixels, Width, Height, Width * 4);
    }
}
