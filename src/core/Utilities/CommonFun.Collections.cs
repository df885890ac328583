using System.Collections;
using System.Runtime.InteropServices;

namespace Ostravine.Core;

public abstract partial class CommonFun
{
    /// <summary>Adds to the amount under a key, which starts at 0.</summary>
    public static void AddDicDBNum<K>(Dictionary<K, double> dic, K k, double v) where K : notnull =>
        CollectionsMarshal.GetValueRefOrAddDefault(dic, k, out _) += v;

    /// <summary>Adds to the count under a key, which starts at 0.</summary>
    public static void AddDicIntNum<K>(Dictionary<K, int> dic, K k, int v) where K : notnull =>
        CollectionsMarshal.GetValueRefOrAddDefault(dic, k, out _) += v;

    /// <summary>Appends to the list under a key, which starts empty.</summary>
    public static void addToListDic<K, V>(V v, K k, Dictionary<K, List<V>> dic) where K : notnull =>
        (CollectionsMarshal.GetValueRefOrAddDefault(dic, k, out _) ??= []).Add(v);

    /// <summary>The item at an index, or the default when the list is null or too short.</summary>
    public static T? getListOne4Idx<T>(IReadOnlyList<T>? list, int i) => list is not null && i < list.Count ? list[i] : default;

    /// <inheritdoc cref="getListOne4Idx"/>
    public static T? getListD_4Idx<T>(IReadOnlyList<T>? list, int idx) => getListOne4Idx(list, idx);

    /// <summary>Whether two lists are equally long and, when asked, have equally many "~" parts item by item.</summary>
    public static bool CompareListNum<T1, T2>(List<T1>? _list1, List<T2>? _list2, bool ischeck_part = false)
    {
        if (_list1 is null || _list2 is null)
            return _list1 is null && _list2 is null;
        return _list1.Count == _list2.Count
            && (!ischeck_part || _list1.Zip(_list2).All(pair => isSamePartS(pair.First, pair.Second)));
    }

    private protected static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private protected static List<object?> ItemsOf(object list) =>
        IsGeneric(list.GetType(), typeof(List<>)) ? [.. ((IEnumerable)list).Cast<object?>()] : [];
}
