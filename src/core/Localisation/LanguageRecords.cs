namespace Ostravine.Core;

/// <summary>The languages of the text table.</summary>
public enum LanguageE
{
    简体中文,
    英语,
}

/// <summary>One row of the text table.</summary>
public class MultiLangOneD
{
    public string? id;

    /// <summary>The key: the Chinese text as the code writes it.</summary>
    public string tag = null!;
    public string? china;
    public string? english;
}

/// <summary>The text table, by row id as in its file and by tag.</summary>
public class MultiLangD
{
    public Dictionary<string, MultiLangOneD> data = [];
    public Dictionary<string, MultiLangOneD> name_data = [];
}

/// <summary>One part of a joined text.</summary>
public class MultiLangHB_D(string s, params object?[]? ary)
{
    public string s = s;

    /// <summary>The values for the places in the text.</summary>
    public object?[]? ary = ary;

    /// <summary>The text is taken as it is, untranslated.</summary>
    public bool isUnToS;
}
