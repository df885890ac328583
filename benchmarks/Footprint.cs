using System.Diagnostics;
using System.Runtime.InteropServices;
using Ostravine.Widgets;

namespace Ostravine.Benchmarks;

/// <summary>Figures of a whole process, which BenchmarkDotNet does not take: start-up time, idle load and memory.</summary>
internal static class Footprint
{
    private const int Starts = 11;
    private const int Lives = 100;
    private const double Megabyte = 1 << 20;
    private const string BareProgram = "bare-window.dll";

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Idling = TimeSpan.FromSeconds(10);

    public static void Report()
    {
        if (OperatingSystem.IsLinux())
        {
            ReportStartUp();
            ReportRealWindow();
        }
        ReportManyLives();
        // Last, since its uploaders' buffers stay in this process's heap and would weigh on the lives' resident size.
        if (OperatingSystem.IsLinux())
            ServerFootprint.Report(uploaders: 40);
    }

    // The game's start to its title, beside a bare window of the same stack that draws a page of text. The two take turns,
    // so that whatever else the machine does weighs on both alike; a first start of each fills the disk cache.
    public static void ReportStartUp()
    {
        TimeToSight(BareProgram);
        TimeToSight(RealWindow.GameProgram);
        var pairs = Enumerable.Range(0, Starts)
            .Select(_ => (Bare: TimeToSight(BareProgram), Game: TimeToSight(RealWindow.GameProgram)))
            .ToList();

        var bare = Spread.Of(pairs.Select(pair => pair.Bare));
        var game = Spread.Of(pairs.Select(pair => pair.Game));
        var ratios = Spread.Of(pairs.Select(pair => pair.Game / pair.Bare));
        Console.WriteLine($"Start to first sight, new data folder, embedded server, {Starts} starts of each:");
        Console.WriteLine($"  bare window, page of text: {bare:F2} s");
        Console.WriteLine($"  game, title screen:        {game:F2} s");
        Console.WriteLine($"  game / bare window: {game.Median / bare.Median:F2} (start by start {ratios:F2})");
        Console.WriteLine($"  methods that the game's start compiled, for want of compiled code: {MethodsCompiledByTheStart()}");
    }

    // Up to the title and the window's close. A library that the start loads and that the game's image holds only in part
    // shows here as some hundreds more.
    private static int MethodsCompiledByTheStart()
    {
        string list = Path.GetTempFileName();
        try
        {
            using (var window = new RealWindow(environment: new Dictionary<string, string>
            {
                ["DOTNET_JitStdOutFile"] = list,
                ["DOTNET_JitDisasmSummary"] = "1",
            }))
            {
                window.Close();
                window.WaitForExit();
            }
            // A line a method, "JIT compiled Type:Method() [Tier0, …]"; a method compiled again once it proved busy, at
            // a higher tier, had compiled code to begin with.
            return File.ReadLines(list).Count(line => line.Contains("JIT compiled", StringComparison.Ordinal)
                && !line.Contains("Tier1", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(list);
        }
    }

    private static double TimeToSight(string program)
    {
        using var window = new RealWindow(program: program);
        return window.TimeToTitle.TotalSeconds;
    }

    private static void ReportRealWindow()
    {
        using var twin = Game.AtTitle();
        using var window = new RealWindow();
        ReportIdle("title", window);
        foreach (string button in new[] { "开始游戏", "好的", "下一步", "随机分配", "开始人生" })
        {
            twin.Wait(1);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            window.Click(twin.Aim(button));
            twin.Tap(button);
        }
        window.WaitFor("ShowS ");
        ReportIdle("life screen", window);
    }

    private static void ReportIdle(string screen, RealWindow window)
    {
        Thread.Sleep(Settling);
        using var process = Process.GetProcessById(window.ProcessId);
        var before = process.TotalProcessorTime;
        Thread.Sleep(Idling);
        process.Refresh();
        double load = (process.TotalProcessorTime - before) / Idling;
        Console.WriteLine($"Idle on the {screen}: {load:P1} of a core, peak memory {process.PeakWorkingSet64 / Megabyte:F0} MB");
    }

    // Headless, because a real clock holds each new text for a second; the taps and the drawing are the window's own.
    private static void ReportManyLives()
    {
        const int pitch = Viewport.DesignWidth * 4;
        nint pixels = Marshal.AllocHGlobal(pitch * Viewport.DesignHeight);
        using var game = Game.AtTitle(new() { Preferences = { ["FirstGame"] = 1 } });
        for (int life = 1; life <= Lives; life++)
        {
            foreach (string button in new[] { "开始游戏", "下一步", "随机分配", "开始人生" })
                game.Answer(button);
            game.LiveToTheEnd(() => Renderer.Draw(pixels, Viewport.DesignWidth, Viewport.DesignHeight, pitch));
            game.Answer("重新开始");
            game.Answer("确定？");
            game.ClearLog();
            if (life % 20 != 0)
                continue;
            double resident = Environment.WorkingSet / Megabyte;
            Console.WriteLine(
                $"After {life} lives: {resident:F0} MB resident, {GC.GetTotalMemory(true) / Megabyte:F1} MB of live objects");
        }
        Marshal.FreeHGlobal(pixels);
    }
}

/// <summary>The median of some measurements and their range.</summary>
internal readonly record struct Spread(double Median, double Least, double Most) : IFormattable
{
    public static Spread Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return new Spread(sorted[sorted.Count / 2], sorted[0], sorted[^1]);
    }

    public string ToString(string? format, IFormatProvider? provider) =>
        $"median {Median.ToString(format, provider)} ({Least.ToString(format, provider)} to {Most.ToString(format, provider)})";
}
