namespace Ostravine.Core;

public abstract partial class CommonFun
{
    /// <summary>A uniformly drawn item; null for a null or empty list.</summary>
    public static T? getListRand<T>(IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? list[SysFun.getRand().Next(list.Count)] : default;

    /// <summary>A draw from 1 to <paramref name="sides"/>, both included.</summary>
    private protected static int Roll(int sides) => SysFun.getRand().Next(sides) + 1;

    /// <summary>Draws a point of a weight line and finds the entry that holds it; null when none does.</summary>
    private protected static T? DrawEntry<T>(List<T> entries, int totalWeight) where T : SysRandNumO
    {
        var point = SysFun.getRand().Next(totalWeight);
        return entries.Find(entry => entry.min <= point && point < entry.max);
    }
}
