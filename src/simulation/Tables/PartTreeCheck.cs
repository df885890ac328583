/*
 * Measures the part tree of every row by recursion, and throws a ContentException on a cycle, a
 * nameless part or an oversized tree. Run starts from each row in turn, while Measure keeps
 * finished sizes in measured and the rows of the current path in open.
 */
namespace Ostravine.Simulation;

/// <summary>Refuses part trees whose sum would never end, so that everything else may walk them freely.</summary>
internal sealed class PartTreeCheck(OrderedDictionary<string, PropertyDataOneD> rows)
{
    private const int MaxDepth = 100;

    // Parts may be shared, so a few dozen rows can unfold into billions of terms.
    private const int MaxTerms = 10_000;

    private readonly Dictionary<string, (int Depth, int Terms)> measured = [];
    private readonly HashSet<string> open = [];

    public static void Run(OrderedDictionary<string, PropertyDataOneD> rows)
    {
        var check = new PartTreeCheck(rows);
        foreach (string name in rows.Keys)
            check.Measure(name);
    }

    private (int Depth, int Terms) Measure(string name)
    {
        if (measured.TryGetValue(name, out var size))
            return size;
        if (!rows.TryGetValue(name, out var row) || row.add is null)
            return (0, 1);
        if (!open.Add(name))
            throw Refusal(name, "the property is a part of itself");
        // A row with two leaf parts measures (1, 3): one level, its own term and one for each
        // part.
        size = (0, 1);
        foreach (string? part in row.add)
        {
            // Sizes are known only on the way back up, so this bounds the recursion on the way
            // down.
            if (open.Count > MaxDepth)
                throw TooLarge(name);
            var (depth, terms) = Measure(part ?? throw Refusal(name, "a part has no name"));
            size = (Math.Max(size.Depth, depth + 1), size.Terms + terms);
            if (size.Depth > MaxDepth || size.Terms > MaxTerms)
                throw TooLarge(name);
        }
        // Keeps open to the current path; otherwise finished rows would count as depth.
        open.Remove(name);
        return measured[name] = size;
    }

    private static ContentException TooLarge(string name) =>
        Refusal(name, $"its parts run to more than {MaxDepth} levels or {MaxTerms} terms");

    private static ContentException Refusal(string name, string reason) => new(TableFile.Properties, name, reason);
}
