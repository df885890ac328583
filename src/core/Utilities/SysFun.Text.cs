using System.Diagnostics.CodeAnalysis;

namespace Ostravine.Core;

public sealed partial class SysFun
{
    [return: NotNullIfNotNull(nameof(s))]
    public static List<string>? getStringList(string? s, char split = '_') => s is null ? null : [.. s.Split(split)];

    [return: NotNullIfNotNull(nameof(s))]
    public static List<int>? getInt_List(string? s) => getStringList(s)?.ConvertAll(ParseInt);

    [return: NotNullIfNotNull(nameof(s))]
    public static List<float>? getFloat_List(string? s) => getStringList(s)?.ConvertAll(ParseFloat);

    /// <summary>The numbers of all the texts, in one list.</summary>
    public static List<float> getFloat_List(List<string> list) => [.. list.SelectMany(item => getFloat_List(item))];

    /// <summary>The "_" items of one entry; null when it is missing, empty or the placeholder <paramref name="d_n"/>.</summary>
    public static List<string>? getStringList(List<string>? list, int idx, string? d_n) => getStringList(Entry(list, idx, d_n));

    /// <inheritdoc cref="getStringList(List{string}, int, string)"/>
    public static List<int>? getInt_List(List<string>? list, int idx, string? d_n) => getInt_List(Entry(list, idx, d_n));

    /// <inheritdoc cref="getStringList(List{string}, int, string)"/>
    public static List<float>? getFloat_List(List<string>? list, int idx, string? d_n) => getFloat_List(Entry(list, idx, d_n));

    /// <summary>Reads "name-5".</summary>
    public static KeyIntValueS getKeyIntV(string s)
    {
        var pieces = s.Split('-');
        return new KeyIntValueS(pieces[0], ParseInt(pieces[1]));
    }

    /// <summary>Reads "min~max"; null for any other number of parts.</summary>
    public static MinMaxFloatD? getMinMaxFloatD(string s) =>
        s.Split(PartSeparator) is [var min, var max] ? new MinMaxFloatD { min = ParseFloat(min), max = ParseFloat(max) } : null;

    /// <summary>An integer, or the middle of "start~spread".</summary>
    public static int AVG_S2Num(string s)
    {
        if (int.TryParse(s, out var whole))
            return whole;
        var parts = s.Split(PartSeparator);
        return ParseInt(parts[0]) + ParseInt(parts[1]) / 2;
    }

    /// <summary>
    /// The piece between the first <paramref name="key"/> and the next <paramref name="endS"/>, or the empty text.
    /// With <paramref name="fixData"/>, <paramref name="data"/> becomes what follows the piece.
    /// </summary>
    public static string getStringByKeyAndEnd(
        ref string data, string key, string endS, bool haveKey = false, bool fixData = false, bool haveEnds = false)
    {
        var keyAt = data.IndexOf(key, StringComparison.Ordinal);
        var endAt = keyAt < 0 ? -1 : data.IndexOf(endS, keyAt + key.Length, StringComparison.Ordinal);
        if (endAt < 0)
            return "";

        var end = haveEnds ? endAt + endS.Length : endAt;
        var piece = data[(haveKey ? keyAt : keyAt + key.Length)..end];
        if (fixData)
            data = data[end..];
        return piece;
    }

    /// <inheritdoc cref="G_Fun.RemoveListEnter"/>
    public static void CheckExcelDate4Newline(List<string>? list) => G_Fun.RemoveListEnter(list ?? []);

    /// <summary>Puts the separator <paramref name="pre_s"/> before every item of a join but the first.</summary>
    public static string getString4Pre(string s, int idx, string pre_s) => idx == 0 ? s : pre_s + s;

    public static string[] StringToAry(params string[] arr) => arr;

    private static string? Entry(List<string>? list, int idx, string? placeholder) =>
        getListD_4Idx(list, idx) is { Length: > 0 } entry && entry != placeholder ? entry : null;
}
