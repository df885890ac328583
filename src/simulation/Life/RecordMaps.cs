namespace Ostravine.Simulation;

/// <summary>Copies the maps that a life keeps its records in.</summary>
internal static class RecordMaps
{
    /// <summary>A new map, in the same order, with a copy of each record.</summary>
    public static Dictionary<string, T> Copies<T>(this IEnumerable<KeyValuePair<string, T>> records) where T : IClone =>
        records.ToDictionary(entry => entry.Key, entry => entry.Value.ShallowCopy<T>());
}
