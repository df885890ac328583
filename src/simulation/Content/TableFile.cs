using Newtonsoft.Json;

namespace Ostravine.Simulation;

/// <summary>Names the content tables and reads them, turning whatever goes wrong into a <see cref="ContentException"/>.</summary>
public static partial class TableFile
{
    public const string Jobs = "config_game_job_type.json";
    public const string Practice = "config_practice.json";
    public const string EventConditions = "config_event_condi.json";
    public const string Portraits = "config_touxiang.json";
    public const string Guide = "config_begin_yindao.json";
    public const string Presets = "config_pd_init.json";
    public const string Events = "config_event.json";
    public const string Talents = "config_pd_buff.json";
    public const string Properties = "config_property.json";
    public const string Realms = "config_exp.json";
    public const string StartingSave = "e_sd_s";

    /// <summary>The reason given for parallel lists of unequal length.</summary>
    internal const string UnequalLists = "CompareListNum Check Failed";

    /// <summary>A folder to read the tables from in place of the game's own; null for the game's own.</summary>
    public static string? Folder { get; set; }

    /// <summary>Where a table is read from.</summary>
    public static string PathOf(string table) =>
        Path.Combine(Folder ?? Path.Combine(Manage.m_sSa.m_sAssetsPath, "General"), table);

    internal static string ReadText(string table)
    {
        try
        {
            return File.ReadAllText(PathOf(table));
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            throw new ContentException(table, null, error.Message, error);
        }
    }

    internal static T Read<T, TRow>(string table) where T : TableD<TRow> where TRow : class =>
        Parse<T, TRow>(table, ReadText(table));

    /// <summary>Reads a table that all games share and fills its name index.</summary>
    internal static T ReadNamed<T, TRow>(string table) where T : NamedTableD<TRow> where TRow : class, INamedRow =>
        ParseNamed<T, TRow>(table, ReadText(table));

    /// <summary>Parses a table and fills its name index.</summary>
    internal static T ParseNamed<T, TRow>(string table, string? json) where T : NamedTableD<TRow> where TRow : class, INamedRow
    {
        var record = Parse<T, TRow>(table, json);
        record.IndexByName(table);
        return record;
    }

    internal static T Parse<T, TRow>(string table, string? json) where T : TableD<TRow> where TRow : class
    {
        var record = ParseRecord<T>(table, json);
        RequireRows(table, record.data);
        return record;
    }

    internal static T ParseRecord<T>(string table, string? json) where T : class
    {
        if (json is not null && TakeParsedAhead<T>(table, json) is { } parsed)
            return parsed;
        try
        {
            return G_Fun.getObFromJosn<T>(json ?? "") ?? throw new ContentException(table, null, "the table is missing");
        }
        catch (JsonException error)
        {
            string? path = (error as JsonReaderException)?.Path ?? (error as JsonSerializationException)?.Path;
            throw new ContentException(table, RowAt(path), error.Message, error);
        }
    }

    internal static void RequireRows<TRow>(string table, OrderedDictionary<string, TRow> rows)
    {
        foreach (var (key, row) in rows)
        {
            if (row is null)
                throw new ContentException(table, key, "the row is empty");
        }
    }

    /// <summary>Logs a flaw that does not stop the load.</summary>
    internal static void Warn(string flaw, string table, string? row) => Log.Error($"{flaw} ({table}, row {row})");

    // A reader's path runs section.row.member, or section['row'].member for a key with odd characters.
    private static string? RowAt(string? path) => path?.Split(["['", "']"], 3, StringSplitOptions.None) switch
    {
        [var section, var row, _] when !section.Contains('.') => row,
        _ => path?.Split('.').ElementAtOrDefault(1),
    };
}
