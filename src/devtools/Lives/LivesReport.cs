/*
 * Tallies finished lives and reports the totals as JSON or as text. Add folds each result into
 * running counts, and the properties derive their figures from those counts anew at each read.
 * ToJson and Print draw on the same figures, so the two agree as long as no life is added in
 * between. Both need at least one life, since the median of none throws.
 */
using Newtonsoft.Json;

namespace Ostravine.DevTools;

/// <summary>The tally of many lives of the active game.</summary>
internal sealed class LivesReport
{
    private const int AgeBand = 10;

    /// <summary>
    /// Keeps only what the figures need; the year and event sets of each life are folded into the
    /// counts below.
    /// </summary>
    private readonly List<(Fate Fate, string Ending, int Age, ExpDataOneD Realm)> lives = [];
    /// <summary>
    /// Sorted, so that the JSON lists the ages in ascending order.
    /// </summary>
    private readonly SortedDictionary<int, int> emptyYearsByAge = [];
    private readonly Dictionary<string, int> livesByEvent = [];
    private long steps;

    /// <summary>
    /// Summed as long, because a sum of int values throws on overflow.
    /// </summary>
    private long EmptyYears => emptyYearsByAge.Values.Sum(count => (long)count);
    /// <summary>
    /// With an even count this is the upper of the two middle ages: 20, 30, 40 and 50 give 40.
    /// </summary>
    private int MedianAge => lives.Select(life => life.Age).Order().ElementAt(lives.Count / 2);
    private List<string> NeverSeen => [.. Tables.Events.getDic().Keys.Where(name => !livesByEvent.ContainsKey(name))];

    private IEnumerable<KeyValuePair<string, int>> Ages => Banded(lives.CountBy(life => life.Age));

    /// <summary>
    /// Sorting before counting lists the realms by rank, since CountBy yields keys as they first
    /// appear.
    /// </summary>
    private IEnumerable<KeyValuePair<string, int>> Realms =>
        lives.OrderBy(life => life.Realm.idx).CountBy(life => life.Realm.jj_s);

    public void Add(LifeResult life)
    {
        lives.Add((life.Fate, life.Ending, life.Age, life.Realm));
        steps += life.Steps;
        foreach (int age in life.EmptyYears)
            emptyYearsByAge[age] = emptyYearsByAge.GetValueOrDefault(age) + 1;
        // Seen is a set, so an event counts once per life however often it came up.
        foreach (string name in life.Seen)
            livesByEvent[name] = livesByEvent.GetValueOrDefault(name) + 1;
    }

    public string ToJson(TimeSpan elapsed) => JsonConvert.SerializeObject(
        new
        {
            lives = lives.Count,
            wins = Count(Fate.Won),
            stuck = Count(Fate.Stuck),
            steps,
            empty_years = EmptyYears,
            median_age = MedianAge,
            seconds = Math.Round(elapsed.TotalSeconds, 2),
            ages = Ages.ToDictionary(),
            realms = Realms.ToDictionary(),
            endings = Enum.GetValues<Fate>()
                .ToDictionary(fate => $"{fate}".ToLowerInvariant(), fate => Endings(fate).ToDictionary()),
            empty_years_by_age = emptyYearsByAge,
            events_never_seen = NeverSeen,
            lives_by_event = Tables.Events.getDic().Keys.ToDictionary(name => name, livesByEvent.GetValueOrDefault),
        },
        Formatting.Indented);

    public void Print(TextWriter output)
    {
        output.WriteLine($"{lives.Count} lives: {Count(Fate.Won)} won, {Count(Fate.Died)} died, {Count(Fate.Stuck)} stuck");
        output.WriteLine($"{steps} steps, of which {EmptyYears} showed nothing");
        output.WriteLine($"Median age {MedianAge}");
        PrintShares(output, "Ages", Ages);
        PrintShares(output, "Realms", Realms);
        PrintShares(output, "Victories", Endings(Fate.Won));
        PrintShares(output, "Deaths", Endings(Fate.Died));
        PrintShares(output, "Stuck at", Endings(Fate.Stuck));
        PrintShares(output, "Steps that showed nothing, by age", Banded(emptyYearsByAge));

        var neverSeen = NeverSeen;
        output.WriteLine($"\nEvents never seen: {neverSeen.Count} of {Tables.Events.getDic().Count}");
        neverSeen.ForEach(name => output.WriteLine("  " + name));
    }

    /// <summary>
    /// Integer division finds the band: ages 31 and 38 both fall under 30, so counts of 2 and 1
    /// become "30-39" with 3.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, int>> Banded(IEnumerable<KeyValuePair<int, int>> byAge) => byAge
        .GroupBy(entry => entry.Key / AgeBand * AgeBand, entry => entry.Value)
        .OrderBy(band => band.Key)
        .Select(band => KeyValuePair.Create($"{band.Key}-{band.Key + AgeBand - 1}", band.Sum()));

    /// <summary>
    /// Shares are of the rows given, not of all lives: 3 of 4 victories print as 75.0%. Without
    /// rows even the heading is left out.
    /// </summary>
    private static void PrintShares(TextWriter output, string heading, IEnumerable<KeyValuePair<string, int>> counts)
    {
        var rows = counts.ToList();
        // A double, so that the division below keeps its fraction.
        double total = rows.Sum(row => (long)row.Value);
        if (rows.Count > 0)
            output.WriteLine("\n" + heading);
        // The name comes last: Chinese is twice as wide in a terminal and would push any column after it out of line.
        foreach (var (name, count) in rows)
            output.WriteLine($"{count,8} {count / total * 100,6:F1}%  {name}");
    }

    private int Count(Fate fate) => lives.Count(life => life.Fate == fate);

    /// <summary>
    /// Most frequent first; the sort is stable, so ties stay in the order they were first added.
    /// </summary>
    private IEnumerable<KeyValuePair<string, int>> Endings(Fate fate) =>
        lives.Where(life => life.Fate == fate).CountBy(life => life.Ending).OrderByDescending(ending => ending.Value);
}
