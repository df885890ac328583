using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Ostravine.Core;

/// <summary>The translation service. Texts are keyed by their Chinese form, which is also what the game shows.</summary>
public class MultiLang
{
    private const string TableName = "config_multi_language.json";

    public static MultiLang? m_sMultiLanguage;

    /// <summary>The text table; null until it is loaded.</summary>
    public MultiLangD? m_oData;

    /// <summary>The language.</summary>
    public LanguageE m_oE;
    public bool isAllowS_None;

    public static MultiLang GI() => m_sMultiLanguage ??= new MultiLang();

    /// <summary>Sees every key that is looked up, so that a test can find the keys that the table lacks.</summary>
    public static Action<string>? LookedUp;

    /// <summary>
    /// The shown form of a key: the Chinese text of its row with the values in its places. A key without a row, or whose
    /// row has no Chinese text, is shown as it stands, since content names are their own text.
    /// </summary>
    [return: NotNullIfNotNull(nameof(tag))]
    public static string? S(string? tag, params object?[]? values)
    {
        if (tag is null)
            return null;
        LookedUp?.Invoke(tag);
        if (Find(tag) is not { } text)
            return tag;
        return values is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, values) : text;
    }

    /// <summary>
    /// The Chinese text of a key's row, or null when the table has none. For keys built from content names, whose callers
    /// say something else where the table is silent.
    /// </summary>
    public static string? Find(string tag) => GI().getD(tag)?.china is { Length: > 0 } text ? text : null;

    /// <summary>Joins translated parts as the language wants it.</summary>
    public static string HB_S(params IEnumerable<MultiLangHB_D> parts) =>
        string.Join(getPartS(GI().m_oE), parts.Select(part => part.isUnToS ? part.s : S(part.s, part.ary)));

    /// <summary>What stands between two parts of a text.</summary>
    public static string getPartS(LanguageE e) => e == LanguageE.英语 ? " " : "";

    /// <summary>Whether the device is set to Chinese.</summary>
    public static bool ReadLanguage() => App.Host.SystemLanguage.StartsWith("zh", StringComparison.OrdinalIgnoreCase);

    /// <summary>Loads the table for the start-up scene.</summary>
    public void initPre() => init();

    /// <summary>Loads the table. An unreadable file or a repeated tag is an error.</summary>
    public void init()
    {
        var path = Path.Combine(new ManageSave().m_sAssetsPath, "General", TableName);
        var table = G_Fun.getObFromJosn<MultiLangD>(G_Fun.readFile(path)) ?? throw new InvalidDataException($"{path} is empty.");
        foreach (var row in table.data.Values)
        {
            if (!table.name_data.TryAdd(row.tag, row))
                throw new InvalidDataException($"{path} has two rows with the tag \"{row.tag}\".");
        }
        m_oData = table;
    }

    /// <summary>Goes back to Chinese.</summary>
    public void initE() => m_oE = LanguageE.简体中文;

    public LanguageE getE() => m_oE;

    /// <summary>The row of a tag, or null.</summary>
    public MultiLangOneD? getD(string tag) => m_oData?.name_data.GetValueOrDefault(tag);

    /// <summary>The rows by id.</summary>
    public Dictionary<string, MultiLangOneD> getD() =>
        m_oData?.data ?? throw new InvalidOperationException("The text table is not loaded.");
}
