/*
 * Splits "~" texts into typed lists and holds the parsing and formatting that the rest of the
 * class shares. All of it uses the invariant culture, so "1.5" reads the same where the decimal
 * sign is a comma.
 */
using System.Globalization;

namespace Ostravine.Core;

public abstract partial class CommonFun
{
    private protected const char PartSeparator = '~';

    /// <summary>The "~" parts of a text as texts, integers or doubles; nothing for any other type.</summary>
    public static List<T> getListS<T>(string s)
    {
        var parts = s.Split(PartSeparator);
        var result = new List<T>(parts.Length);
        // The cases test the list's runtime type, so the matched name is result itself and filling
        // it fills the result. For int, "1~2" gives 1 and 2, while "1~~2" throws on its empty
        // part.
        switch (result)
        {
            case List<string> texts:
                texts.AddRange(parts);
                break;
            case List<int> integers:
                integers.AddRange(parts.Select(ParseInt));
                break;
            case List<double> numbers:
                numbers.AddRange(parts.Select(ParseDouble));
                break;
        }
        return result;
    }

    /// <summary>Whether two values have equally many "~" parts.</summary>
    public static bool isSamePartS(object? o1, object? o2) => TextOf(o1).Count(PartSeparator) == TextOf(o2).Count(PartSeparator);

    private protected static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private protected static int ParseInt(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private protected static float ParseFloat(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private protected static double ParseDouble(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
