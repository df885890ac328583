namespace Ostravine.DevTools;

/// <summary>What became of a life. A stuck one neither died nor won, however long it was played.</summary>
public enum Fate { Died, Won, Stuck }

/// <summary>One life, looked back on.</summary>
/// <param name="Ending">The event that ended it, or that it was stuck at.</param>
/// <param name="EmptyYears">The age at each step that showed nothing.</param>
/// <param name="Seen">The names of the events that came up.</param>
public sealed record LifeResult(
    Fate Fate, string Ending, int Age, ExpDataOneD Realm, int Steps, IReadOnlyList<int> EmptyYears, IReadOnlySet<string> Seen);
