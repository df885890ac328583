using System.Globalization;

namespace Ostravine.Core;

public abstract partial class CommonFun
{
    private const int MostFixedDecimals = 4;

    /// <summary>The shortest text of a number, with at most <paramref name="max_decimal"/> decimals (-1: no limit).</summary>
    public static string NumToString(double d, int max_decimal = -1)
    {
        var general = d == 0 ? "0" : d.ToString("G15", CultureInfo.InvariantCulture);
        for (var decimals = 0; decimals <= MostFixedDecimals; decimals++)
        {
            var text = FixedPoint(d, decimals);
            if (text == general || decimals == max_decimal)
                return text;
        }
        return general;
    }

    /// <summary>Cuts decimals off towards zero; a limit of 0 or less leaves the number as it is.</summary>
    public static double NumTruncate(double d, int max_decimal)
    {
        if (max_decimal <= 0)
            return d;
        var scale = Math.Pow(10, max_decimal);
        return Math.Truncate(d * scale) / scale;
    }

    /// <summary>The whole part of a number, shortened with K above a thousand and with M above a million.</summary>
    public static string NumToString4Show(double d)
    {
        var whole = Math.Truncate(d);
        if (!double.IsFinite(whole) || Math.Abs(whole) <= 1000)
            return FixedPoint(whole, 0);

        var (divisor, suffix) = Math.Abs(whole) > 1_000_000 ? (1_000_000, "M") : (1000, "K");
        var text = FixedPoint(NumTruncate(whole / divisor, 2), 2);
        // Four characters, but only decimals may go: cutting a digit before the point would change the amount.
        return text[..Math.Max(4, text.IndexOf('.'))].TrimEnd('.') + suffix;
    }

    /// <summary>A signed amount with <paramref name="partAdd"/> after its sign; <paramref name="isShow"/> shortens it.</summary>
    public static string NumAddOrSubString(double d, string partAdd = "", bool isShow = false)
    {
        if (d == 0)
            return "0";
        var amount = isShow ? NumToString4Show(Math.Abs(d)) : NumToString(Math.Abs(d), 2);
        return (d > 0 ? "+" : "-") + partAdd + amount;
    }

    private protected static string PlusSign(double d, bool wanted) => wanted && d >= 1 ? "+" : "";

    private static string FixedPoint(double d, int decimals)
    {
        // A decimal keeps the 15 digits that a person would write: 1.005 rounds up, and nothing reads "-0.00".
        IFormattable number = Math.Abs(d) < 1e15 ? (decimal)d : d;
        return number.ToString("F" + decimals, CultureInfo.InvariantCulture);
    }
}
