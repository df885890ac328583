namespace Ostravine.Core;

public sealed partial class SysFun
{
    /// <summary>The source of every draw in the game.</summary>
    public static Random getRand() => App.Host.Random;

    /// <summary>A draw from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static float Next(float min, float max) => min + (max - min) * getRand().NextSingle();

    /// <summary>A number, or for "min~max" a draw from min up to, not including, max + 1.</summary>
    public static float getMinMaxFloat(string s) =>
        getMinMaxFloatD(s) is { } range ? Next(range.min, range.max + 1) : ParseFloat(s);

    /// <summary>A chance test that passes <paramref name="rate"/> times in <paramref name="inV"/>; a tag logs the draw.</summary>
    public static bool getIsRandIn(double rate, int inV = 100, string? tag = null)
    {
        var roll = Roll(inV);
        if (tag is not null)
            Print($"getIsRandIn {roll}");
        return rate >= roll;
    }

    /// <summary>The position of an entry drawn by weight; -1 when none has any weight.</summary>
    public static int getRandNum(List<SysRandNumO> list_r)
    {
        for (var i = 0; i < list_r.Count; i++)
            list_r[i].idx = i;
        return DrawByWeight(list_r)?.idx ?? -1;
    }

    /// <summary>Draws <paramref name="_num"/> different entries by weight; null when too few have any weight.</summary>
    public static List<T>? getListRandomNumO<T>(List<T> list, int _num) where T : SysRandNumO
    {
        List<T> remaining = [.. list], drawn = [];
        while (drawn.Count < _num)
        {
            if (DrawByWeight(remaining) is not { } entry)
                return null;
            remaining.Remove(entry);
            drawn.Add(entry);
        }
        return drawn;
    }

    /// <summary>A random split of <paramref name="sum"/> into <paramref name="num"/> parts; null when there is none.</summary>
    public static List<int>? getSplitNumList(int sum, int num)
    {
        if (num < 1 || sum < num)
            return null;
        var draws = Enumerable.Range(0, num).Select(_ => Roll(sum)).ToList();
        var scale = (float)sum / draws.Sum(draw => (long)draw);
        var parts = draws.ConvertAll(draw => Math.Max(1, (int)(draw * scale)));
        parts[getRand().Next(num)] += sum - parts.Sum();
        return parts;
    }

    private static T? DrawByWeight<T>(List<T> entries) where T : SysRandNumO
    {
        var total = 0;
        foreach (var entry in entries)
        {
            entry.min = total;
            entry.max = total += entry.weight;
        }
        return DrawEntry(entries, total);
    }
}
