using Ostravine.Editor;
using Ostravine.Screens;
using Ostravine.Simulation;

namespace Ostravine.Benchmarks;

/// <summary>The event browser and the event editor on a game of 1,000 events, every one with a year in its condition.</summary>
[MemoryDiagnoser]
public class EditorBenchmarks
{
    private const int Events = 1000;

    private Game game = null!;
    private EditE_Filter browser = null!;
    private EditEvent editor = null!;

    [GlobalSetup]
    public void Open()
    {
        game = Game.AtTitle();
        var package = Tables.Package.m_oData!.ShallowCopy<UpdateEventD>();
        package.event_s = SysFun.getObToJosn(new EventD { name_data = new(Enumerable.Range(0, Events).Select(Entry)) });
        Tables.Package.SetD4Idx("1_0", package);

        browser = MenuManage.GI()!.Node.AddChild(EditE_Filter.Template()).Require<EditE_Filter>();
        game.Frame();
        if (browser.list_one is not [_, .., { m_oD.list_e.Count: > 0 }] || browser.list_one.Count != 12)
            throw new InvalidOperationException("The browser has not analysed eleven years.");
        browser.ShowEvent(Tables.Events.getDic()["事件500"]);
        game.Frame();
        editor = game.All<EditEvent>()[0];
    }

    [GlobalCleanup]
    public void Close() => game.Dispose();

    [Benchmark]
    public void AnalyseElevenYears()
    {
        browser.Check();
        FinishFrame();
    }

    /// <summary>From the check of the event to the package file flushed to the disk.</summary>
    [Benchmark]
    public void SaveOneEvent()
    {
        if (!editor.Save(isAdd: true))
            throw new InvalidOperationException("The event was not saved.");
        FinishFrame();
    }

    private static KeyValuePair<string, EventOneD> Entry(int number) => new($"事件{number}", new EventOneD
    {
        name = $"事件{number}",
        explain = string.Concat(Enumerable.Repeat("山高水长，路远且阻。", 8)),
        appear_condi_s = $"年>={number % 11}&悟性>={number % 3}&事件{(number + 7) % Events}=0",
        is_fix_year = true,
        action = ["前进", "后退"],
        fix_k = [$"悟性~事件{(number + 1) % Events}", $"事件{(number + 2) % Events}"],
        fix_v = ["1~1", "1"],
    });

    // A long frame lets toasts and replaced rows go, which would otherwise pile up from one run to the next.
    private void FinishFrame()
    {
        game.Host.Step(2);
        game.ClearLog();
    }
}
