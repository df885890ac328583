namespace Ostravine.Core;

public sealed partial class G_Fun
{
    public static void AddOrReplaceDic<K, V>(IDictionary<K, V> dic, K k, V v) => dic[k] = v;

    /// <summary>The value under a key, or the default.</summary>
    public static V? getDicDefault<K, V>(IDictionary<K, V> dic, K key) => ValueOrDefault(dic, key);

    /// <inheritdoc cref="getDicDefault"/>
    public static V? getDefaltGo<K, V>(IDictionary<K, V> dic, K t) => getDicDefault(dic, t);

    public static List<V> getDic2List<K, V>(IDictionary<K, V> dic) => [.. dic.Values];

    public static List<V> Dic2List<K, V>(IDictionary<K, V> _dic, bool isNewClone = false) => getDic2List(_dic);

    /// <summary>The items of a generic list; no items for any other object.</summary>
    public static List<object?> objToList(object? t) => ItemsOf(t ?? throw new ArgumentNullException(nameof(t)));

    /// <summary>Throws unless lists that run in parallel have one shape. A null list is an error too.</summary>
    public static void CompareListNum(string? print_e, IReadOnlyList<object?> values, bool ischeck_part = false)
    {
        for (var i = 1; i < values.Count; i++)
        {
            if (!CompareListNum(objToList(values[i - 1]), objToList(values[i]), ischeck_part))
                throw new InvalidDataException("CompareListNum Check Failed");
        }
    }
}
