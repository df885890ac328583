/*
 * Measures whole frames of the running game, both while its feed scrolls and while it rests. Open
 * leads a headless game from the title to the life screen, fills the feed and keeps its scroll
 * view. Each benchmark then steps the host once and draws into one unmanaged pixel buffer, which
 * Close frees.
 */
using System.Runtime.InteropServices;
using Ostravine.Screens;
using Ostravine.Simulation;
using Ostravine.Widgets;

namespace Ostravine.Benchmarks;

/// <summary>A whole frame of the life screen at 720 × 1280, with a full feed of the built-in story's longest texts.</summary>
[MemoryDiagnoser]
public class FeedBenchmarks
{
    private const int Width = Viewport.DesignWidth;
    private const int Height = Viewport.DesignHeight;
    private const int Entries = 61;

    private Game game = null!;
    private ScrollView view = null!;
    private float end;
    private nint pixels;

    [GlobalSetup]
    public void Open()
    {
        game = Game.AtTitle();
        pixels = Marshal.AllocHGlobal(Width * Height * 4);
        game.All<StartMenu>()[0].Hide();
        MenuManage.GI()!.ShowWin(MenuWinE.游戏);
        game.Wait(1);

        // Longest first; a null text has a null length and sorts last.
        var texts = Tables.Events.getDic().Values.Select(row => row.explain).OrderByDescending(text => text?.Length);
        foreach (string? text in texts.Take(Entries))
            GIM.G<BottomMenu>()!.RunEvent(null, null, new EventOneD { name = "text", explain = text });
        game.Wait(3);

        var feed = GIM.G<MainMidText>()!;
        if (feed.list_one.Count != Entries)
            throw new InvalidOperationException($"The feed has {feed.list_one.Count} entries.");
        view = feed.m_oSV;
        // Taken after the wait, with all entries in place; ScrollingFrame wraps its offset at this
        // value.
        end = view.Scrolled;
    }

    [GlobalCleanup]
    public void Close()
    {
        Marshal.FreeHGlobal(pixels);
        game.Dispose();
    }

    [Benchmark]
    public void ScrollingFrame()
    {
        view.Scrolled = (view.Scrolled + 7.3f) % end;
        IdleFrame();
    }

    /// <summary>
    /// Draws only if the step left something to redraw, so a still screen costs the step alone.
    /// ScrollingFrame ends here too.
    /// </summary>
    [Benchmark]
    public void IdleFrame()
    {
        game.Host.Step();
        if (App.NeedsRedraw)
            Renderer.Draw(pixels, Width, Height, Width * 4);
    }
}
