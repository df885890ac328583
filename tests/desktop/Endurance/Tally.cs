namespace Ostravine.Desktop.Tests;

/// <summary>How often a run got to each window and each milestone.</summary>
internal sealed class Tally
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public int this[string name] => counts.GetValueOrDefault(name);

    public void Count(string name) => counts[name] = this[name] + 1;

    public override string ToString() => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));
}
