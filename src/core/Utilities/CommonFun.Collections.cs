using System.Collections;

namespace Ostravine.Core;

public abstract partial class CommonFun
{
    /// <summary>Adds to the amount under a key, which starts at 0.</summary>
    public static void AddDicDBNum<K>(IDictionary<K, double> dic, K k, double v) => dic[k] = ValueOrDefault(dic, k) + v;

    /// <summary>Adds to the count under a key, which starts at 0.</summary>
    public static void AddDicIntNum<K>(IDictionary<K, int> dic, K k, int v) => dic[k] = ValueOrDefault(dic, k) + v;

    /// <summary>Appends to the list under a key, which starts empty.</summary>
    public static void addToListDic<K, V>(V v, K k, IDictionary<K, List<V>> dic) => SysFun.getDic4KeyValue(dic, k).Add(v);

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

    /// <summary>Destroys the nodes and empties the list.</summary>
    public static void RemoveListGo<T>(List<T> go) where T : Node
    {
        go.ForEach(node => node.Destroy());
        go.Clear();
    }

    /// <summary>Destroys the components' nodes and empties the list.</summary>
    public static void RemoveListGo<T>(IList<T> go) where T : Component
    {
        foreach (var component in go)
            component.Node.Destroy();
        go.Clear();
    }

    private protected static V? ValueOrDefault<K, V>(IDictionary<K, V> dic, K k) => dic.TryGetValue(k, out var v) ? v : default;

    private protected static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private protected static List<object?> ItemsOf(object list) =>
        IsGeneric(list.GetType(), typeof(List<>)) ? [.. ((IEnumerable)list).Cast<object?>()] : [];
}
