using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ostravine.Testing;

/// <summary>
/// Puts the game's statics back as they were when the process started, which stands in for a new process. A field
/// that can be assigned gets its first value again, and a collection that began empty is emptied.
/// </summary>
public static class GameStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // The toolkit's statics are left alone: they are caches of fonts and art, and costly to fill.
    private static readonly string[] Layers = ["Core", "Simulation", "Ads", "Screens", "Editor"];
    private static readonly List<Action> Restorers = [];

    public static void Reset()
    {
        Remember();
        Restorers.ForEach(restore => restore());
    }

    /// <summary>Runs before any test, since later the first values are gone.</summary>
    public static void Remember()
    {
        if (Restorers.Count > 0)
            return;
        var fields = Layers
            .Select(layer => $"Ostravine.{layer}")
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral);
        foreach (var field in fields)
            Remember(field);
    }

    private static void Remember(FieldInfo field)
    {
        object? first = field.GetValue(null);
        if (!field.IsInitOnly)
            Restorers.Add(() => field.SetValue(null, first));
        if (first is IEnumerable items && !items.Cast<object>().Any() && first.GetType().GetMethod("Clear", []) is { } clear)
            Restorers.Add(() => clear.Invoke(first, null));
    }
}
