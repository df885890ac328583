namespace Ostravine.DevTools.Tests;

/// <summary>Finds the slips in the live event table that the loader lets through.</summary>
internal static class StoryAudit
{
    private const int HighestOfferedRarity = 3;

    /// <summary>One test of a condition.</summary>
    internal readonly record struct Clause(string Key, int Code, double Value)
    {
        public bool Admits(double now) => Code switch
        {
            EffectCode.Equal => now == Value,
            EffectCode.Less => now < Value,
            EffectCode.More => now > Value,
            EffectCode.AtMost => now <= Value,
            _ => now >= Value,
        };
    }

    public static IEnumerable<EventOneD> Events => Tables.Events.getDic().Values;

    public static IEnumerable<Clause> Clauses(EventOneD e) => e.a_fix_k is null
        ? []
        : e.a_fix_k.Split('~').Zip(e.a_fix_type!.Split('~'), e.a_fix_v!.Split('~'))
            .Select(part => new Clause(part.First, int.Parse(part.Second), double.Parse(part.Third)));

    public static IEnumerable<string> Rewards(EventOneD e) => (e.fix_k ?? []).SelectMany(keys => keys.Split('~'));

    public static bool IsOffered(PD_BuffOneD talent) => talent.lv <= HighestOfferedRarity;

    /// <summary>A misspelt name reads as 0 for ever, so its event silently never comes, or comes at the wrong time.</summary>
    public static List<string> UnknownNames() =>
    [
        .. from e in Events
           from clause in Clauses(e)
           where EditData.getE(clause.Key) == EditDataTagE.None
           select $"{e.name}: {clause.Key}",
    ];

    /// <summary>The events that no step can draw and that no event within reach leads to.</summary>
    public static List<string> Unreachable()
    {
        var reached = Tables.Talents.getDic().Values.Where(IsOffered).Select(talent => talent.name).ToHashSet();
        var waiting = Events.ToList();
        while (waiting.FindAll(e => reached.Contains(e.name) || CanBeDrawn(e, reached)) is { Count: > 0 } found)
        {
            reached.UnionWith(found.SelectMany(e => Rewards(e).Append(e.name)));
            waiting.RemoveAll(found.ToHashSet().Contains);
        }
        return waiting.ConvertAll(e => e.name);
    }

    private static bool CanBeDrawn(EventOneD e, HashSet<string> reached) =>
        e is { type: Words.Daily, a_fix_k: not null }
        && Clauses(e).GroupBy(clause => clause.Key).All(tests =>
            ValuesToTry(tests, reached).Any(value => tests.All(clause => clause.Admits(value))));

    // An event or a talent reads 1 only once something has brought it about; any other value may be anything.
    private static IEnumerable<double> ValuesToTry(IGrouping<string, Clause> tests, HashSet<string> reached) =>
        EditData.getE(tests.Key) is EditDataTagE.Event or EditDataTagE.Buff
            ? reached.Contains(tests.Key) ? [0, 1] : [0]
            : tests.SelectMany(clause => new[] { clause.Value - 1, clause.Value, clause.Value + 1 });
}
