namespace Ostravine.Core;

public sealed partial class SysFun
{
    public static void SetDicValue<K, V>(IDictionary<K, V> dic, K k, V v) => dic[k] = v;

    /// <summary>Adds to the inner dictionary under <paramref name="k"/>; a repeated inner key is an error.</summary>
    public static void addToDicDic<K, K2, V>(K k, V v, K2 k2, IDictionary<K, Dictionary<K2, V>> dic)
        where K2 : notnull => getDic4KeyValue(dic, k).Add(k2, v);

    public static V? getDicDefaultValue<K, V>(IDictionary<K, V> dic, K k) => ValueOrDefault(dic, k);

    /// <summary>The value under a key; an absent key is first given a new value.</summary>
    public static V getDic4KeyValue<K, V>(IDictionary<K, V> _dic, K key) where V : new()
    {
        if (!_dic.TryGetValue(key, out var value))
            _dic[key] = value = new V();
        return value;
    }

    /// <summary>The value under a key; an absent key gives null, or is given a new value when asked.</summary>
    public static V? getDicDefaultGo<K, V>(IDictionary<K, V> dic, K k, bool isNew = false)
        where V : class, new() => isNew ? getDic4KeyValue(dic, k) : ValueOrDefault(dic, k);

    /// <summary>The item at an index, or <paramref name="t"/> when the list is null or too short.</summary>
    public static T getListD_4IdxDefault<T>(IReadOnlyList<T>? list, int idx, T t) =>
        list is not null && idx < list.Count ? list[idx] : t;

    public static List<T> CopyList<T>(List<T> list) => [.. list];

    /// <summary>Appends the second list to the first.</summary>
    public static void HeBingList<T>(List<T> list1, List<T> list2) => list1.AddRange(list2);

    public static void AddOneList<T>(List<T>? list, T v) => list?.Add(v);

    /// <summary>The items of a generic list, no items for any other object, null for null.</summary>
    public static List<object?>? objToList(object? t) => t is null ? null : ItemsOf(t);

    /// <summary>Logs the first neighbouring lists that differ in shape.</summary>
    public static void CompareListGoNum(string print_e, IReadOnlyList<object?> values, bool ischeck_part = false)
    {
        for (var i = 1; i < values.Count; i++)
        {
            if (CompareListNum(objToList(values[i - 1]), objToList(values[i]), ischeck_part))
                continue;
            Log.Error($"{print_e} error{i}");
            return;
        }
    }
}
