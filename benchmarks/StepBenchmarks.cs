using Ostravine.DevTools;
using Ostravine.Simulation;

namespace Ostravine.Benchmarks;

/// <summary>One time step of a game with 40 properties, in which every event has a condition of three clauses.</summary>
[MemoryDiagnoser]
public class StepBenchmarks
{
    private const int Properties = 40;
    private const int Age = 30;
    private const int EventsLivedThrough = 200;

    private readonly HashSet<string> livedThrough = [.. Enumerable.Range(0, EventsLivedThrough).Select(index => $"事件{index}")];
    private HeadlessHost host = null!;

    private static object Lifespan => new PropertyDataOneD { name = Words.Lifespan, add = [Words.Realm] };

    [Params(1_000, 10_000)]
    public int Events { get; set; }

    [GlobalSetup]
    public void Load()
    {
        host = new HeadlessHost();
        App.Start(host);
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Manage.GI().init();
        Tables.Package.SetD4Idx("benchmark", new UpdateEventD
        {
            event_s = Table(Events, Event),
            prop_s = Table(Properties + 1, index => index < Properties ? Property(index) : Lifespan),
            buff_s = Tables.Package.getBuffS(),
            exp_s = Tables.Package.getExpS(),
        });

        var life = NewLife.Begin([], Enumerable.Range(0, Properties).ToDictionary(PropertyName, _ => 50));
        foreach (string name in livedThrough)
            life.AddEvent(name, 1);

        Step();
        if (life.rand_e_save.Count == 0)
            throw new InvalidOperationException("The step drew no event, so there is nothing to measure.");
    }

    [GlobalCleanup]
    public void Close() => host.Dispose();

    [Benchmark]
    public void Step()
    {
        // The last step is taken back, or the life would come to remember thousands of years.
        var life = SaveData.GI();
        life.m_oTimeD = new(Age, 1, 1);
        foreach (string drawn in life.rand_e_save.Keys)
        {
            if (!livedThrough.Contains(drawn))
                life.dic_event.Remove(drawn);
        }
        new AutoPlayer(Policy.Random).Step();
    }

    private static string Table(int rows, Func<int, object> row) =>
        G_Fun.getObToJosn(new { data = Enumerable.Range(0, rows).ToDictionary(index => $"{index}", row) });

    private static string PropertyName(int index) => $"属性{index % Properties}";

    // Every fifth property is a sum of others.
    private static object Property(int index) => new PropertyDataOneD
    {
        name = PropertyName(index),
        add = index % 5 == 1 ? [PropertyName(index + 1), PropertyName(index + 2)] : null,
    };

    // The first two clauses always hold, so that all three are tested; the third asks about a value or about another event.
    private static object Event(int index) => new EventOneD
    {
        name = $"事件{index}",
        explain = "这一年发生了一件事。",
        appear_condi_s = $"{PropertyName(index)}>=1&{PropertyName(index + 7)}<=1000&"
            + (index % 2 == 0 ? $"{PropertyName(index + 13)}>={index % 100}" : $"事件{index - 1}=0"),
        max_time = int.MaxValue,
        fix_k = ["属性5"],
        fix_v = ["1"],
    };
}
