using System.Diagnostics.CodeAnalysis;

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

    /// <summary>The shown form of a text: the key itself. The values are not applied, so callers fill its places.</summary>
    [return: NotNullIfNotNull(nameof(tag))]
    public static string? S(string? tag, params object?[]? values) => tag;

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
