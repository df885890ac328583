namespace Ostravine.Core;

public sealed partial class G_Fun
{
    /// <summary>A chance test that passes <paramref name="rate"/> times in <paramref name="inV"/>.</summary>
    public static bool getIsRandIn(double rate, int inV = 100) => rate >= Roll(inV);

    /// <summary>Moves <paramref name="_num"/> drawn items out of the list; null when it holds too few.</summary>
    public static List<T>? getListRandom<T>(List<T> _list, int _num)
    {
        if (_list.Count < _num)
            return null;
        var drawn = new List<T>();
        while (drawn.Count < _num)
        {
            var index = SysFun.getRand().Next(_list.Count);
            drawn.Add(_list[index]);
            _list.RemoveAt(index);
        }
        return drawn;
    }

    /// <summary>The <c>idx</c> of an entry drawn from a weight line that is already laid out, or -1.</summary>
    public static int getRandNum(List<RandNumO> list_r, int sum_weight) => DrawEntry(list_r, sum_weight)?.idx ?? -1;

    /// <summary>The priority from which the search for the highest one starts: an item below it is never drawn.</summary>
    public const int LowestPriority = -999_999;

    /// <summary>Draws by weight among the items of the highest priority; null when none of them has any weight.</summary>
    public static T? getListRand4Weight<T>(IReadOnlyList<T>? list) where T : RandD
    {
        if (list is not { Count: > 0 })
            return null;

        var top = Math.Max(LowestPriority, list.Max(item => item.priority));
        // Authors choose the weights, so their sum may not fit an int.
        long WeightOf(T item) => item.priority == top ? Math.Max(item.weight, 0) : 0;

        var point = SysFun.getRand().NextInt64(list.Sum(WeightOf));
        foreach (var item in list)
        {
            point -= WeightOf(item);
            if (point < 0)
                return item;
        }
        return null;
    }
}
