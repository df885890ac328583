using Newtonsoft.Json;

namespace Ostravine.Core;

/// <summary>Base of every record that is picked by priority first and by weight second.</summary>
public class RandD
{
    // A stored record leads with these two; left alone, the writer puts a base class's members last.
    [JsonProperty(Order = -2)] public int weight;
    [JsonProperty(Order = -2)] public int priority;

    public static RandD R(int w, int p) => new() { weight = w, priority = p };
}

/// <summary>An entry of a weighted pick: the caller sets the weight and the payload, the pick fills in the rest.</summary>
public class SysRandNumO
{
    /// <summary>The entry's stretch of the weight line: from <c>min</c> up to, not including, <c>max</c>.</summary>
    public int min, max;
    public int idx;
    public int weight;
    public string? tag;

    /// <summary>The caller's payload.</summary>
    public object? go;

    /// <summary>The payloads of the entries, in order.</summary>
    public static List<T> toList<T>(IEnumerable<SysRandNumO>? to_list) where T : class =>
        to_list?.Select(entry => (T)entry.go!).ToList() ?? [];
}

/// <summary>An entry of a weighted pick that also has a priority.</summary>
public class RandNumO : SysRandNumO
{
    public int priority;
}
