using System.Collections.Concurrent;

namespace Ostravine.Simulation;

public static partial class TableFile
{
    // A start loads the built-in game twice: for the hash that the version check sends, and again with the reply.
    private const int LoadsOfTheBuiltInGame = 2;

    // Parses begun on other cores, by table and text; each is taken by one load of that same text.
    private static readonly ConcurrentDictionary<(string Table, string Json), ConcurrentQueue<Task<object?>>> ParsedAhead = new();

    /// <summary>
    /// Starts parsing the tables that a start loads, on other cores, while the window opens. A load that finds no parse of
    /// its text, or one that failed, parses the text itself as before.
    /// </summary>
    /// <param name="assetsFolder">The folder that the host's assets path names.</param>
    public static void ParseAhead(string assetsFolder)
    {
        string folder = Path.Combine(assetsFolder, "General");
        Ahead<ExpDataD>(folder, Realms, LoadsOfTheBuiltInGame);
        Ahead<PropertyDataD>(folder, Properties, LoadsOfTheBuiltInGame);
        Ahead<PD_BuffD>(folder, Talents, LoadsOfTheBuiltInGame);
        Ahead<EventD>(folder, Events, LoadsOfTheBuiltInGame);
        Ahead<JobTypeDataD>(folder, Jobs, 1);
        Ahead<PracticeDataD>(folder, Practice, 1);
        Ahead<EventCondiD>(folder, EventConditions, 1);
        Ahead<TouXiangDD>(folder, Portraits, 1);
    }

    /// <summary>How many parses begun ahead wait for a load.</summary>
    public static int WaitingParses => ParsedAhead.Values.Sum(parses => parses.Count);

    private static void Ahead<T>(string folder, string table, int loads) where T : class
    {
        string json;
        try
        {
            json = File.ReadAllText(Path.Combine(folder, table));
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            return;
        }
        var parses = ParsedAhead.GetOrAdd((table, json), _ => new());
        for (int load = 0; load < loads; load++)
            parses.Enqueue(Task.Run(() => ParseQuietly<T>(json)));
    }

    private static object? ParseQuietly<T>(string json)
    {
        try
        {
            return G_Fun.getObFromJosn<T>(json);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static T? TakeParsedAhead<T>(string table, string json) where T : class
    {
        if (ParsedAhead.IsEmpty || !ParsedAhead.TryGetValue((table, json), out var parses) || !parses.TryDequeue(out var parse))
            return null;
        if (parses.IsEmpty)
            ParsedAhead.TryRemove((table, json), out _);
        return parse.Result as T;
    }
}
