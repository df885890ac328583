using System.Globalization;

namespace Ostravine.Core;

/// <summary>The game's general helpers: JSON, collections, text, random draws, logging and requests.</summary>
public sealed partial class G_Fun : CommonFun
{
    private static readonly Lock lock_go = new();

    private G_Fun()
    {
    }

    /// <summary>Reads a record from JSON, one read at a time. Null for an empty text or the JSON null.</summary>
    public static T? getObFromJosn<T>(string data)
    {
        lock (lock_go)
            return JsonFormat.Read<T>(data);
    }

    public static string readFile(string filePath) => ReadText(filePath);

    /// <summary>Fills the numbered places of <paramref name="pre"/>.</summary>
    public static string getMultiParamsS(string pre, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, pre, values);
}
