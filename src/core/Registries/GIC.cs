namespace Ostravine.Core;

/// <summary>Base and registry of the plain managers: one of each type, made on first use. Main thread only.</summary>
public class GIC
{
    public static readonly Dictionary<string, GIC> dic_gi = [];

    /// <summary>The one manager of type <typeparamref name="T"/>. Making it loads nothing.</summary>
    public static T G<T>() where T : GIC, new()
    {
        var key = typeof(T).FullName!;
        if (!dic_gi.TryGetValue(key, out var manager))
            dic_gi.Add(key, manager = new T());
        return (T)manager;
    }
}
