using Newtonsoft.Json.Linq;

namespace Ostravine.DevTools.Tests;

/// <summary>
/// Damages the texts of conditions and formulas themselves, as a careless author or a broken editor would, rather than
/// putting a whole other text in their place.
/// </summary>
internal sealed partial class Vandal
{
    private const int Deep = 5_000;
    private const int ShownLength = 120;

    private static readonly string[] Operators = ["+", "-", "*", "/", "%", ">=", "<=", ">", "<", "==", "=", "!="];

    private static readonly string[] Unreadable =
    [
        "NaN", "-NaN", "Infinity", "-Infinity", "∞", "1e400", "-1e400", "99999999999999999999999999", "2147483648",
        "-2147483649", "9223372036854775808", "0x10", "1,5", "١٢", "1e", ".", "--1", "+-+1",
    ];

    /// <summary>A condition of a drawn event, or of one that is always drawn, with its grammar broken.</summary>
    private void BreakCondition()
    {
        // A condition's values are worked out as formulas.
        Has(Flaw.Condition, Flaw.Formula);
        var row = random.Next(2) == 0
            ? AddEvent(YearlyEvent())
            : Rows(events).Where(one => one["appear_condi_s"] is { Type: JTokenType.String }).ToList() is { Count: > 0 } rows
                ? Any(rows)
                : AddEvent(YearlyEvent());
        string condition = row["appear_condi_s"] is { Type: JTokenType.String } written
            ? (string)written!
            : $"年>=0&{AnyName()}{Any(">=", "<", "=")}{random.Next(8)}";
        row["appear_condi_s"] = Broken($"{row["name"]}.appear_condi_s", condition, '&');
    }

    /// <summary>An option's amount, chance or threshold, which is worked out as a formula, with its grammar broken.</summary>
    private void BreakFormula()
    {
        Has(Flaw.Formula);
        var row = random.Next(2) == 0 ? AddEvent(YearlyEvent()) : AnyRow(events);
        string member = Any("fix_v", "rand_v", "f_rand");
        if (row[member] is not JArray { Count: > 0 } options)
            row[member] = options = [$"{AnyName()}*2~1"];
        int option = random.Next(options.Count);
        string formula = options[option] is { Type: JTokenType.String } written ? (string)written! : "1";
        options[option] = Broken($"{row["name"]}.{member}[{option}]", formula, '~');
    }

    private string Broken(string where, string text, char separator)
    {
        for (int breaks = random.Next(2) + 1; breaks > 0; breaks--)
            text = BrokenOnce(text, separator);
        DamagedTexts.Add($"{where} = {(text.Length > ShownLength ? text[..ShownLength] + "…" : text)}");
        return text;
    }

    private string BrokenOnce(string text, char separator)
    {
        int at = random.Next(text.Length + 1);
        return random.Next(13) switch
        {
            0 or 11 or 12 => text + Any($"{separator}", $"{separator}{separator}", $"{separator} "),
            1 => $"{separator}" + text,
            2 => text.Contains(separator) ? text.Replace($"{separator}", $"{separator}{separator}") : text + separator + separator,
            3 => text.Insert(at, Any("(", ")", "((", "))", ")(")),
            4 => text.Insert(at, Any(Operators)),
            5 => text + separator + Any(Operators) + Any("", $"{random.Next(8)}"),
            6 => text[..at],
            7 => text.Insert(at, Any(Unreadable)),
            8 => Any(Unreadable) + Any(Operators) + text,
            9 => Any(new string('(', Deep) + text + new string(')', Deep), string.Concat(Enumerable.Repeat("1+", Deep)) + text),
            _ => Any("", $"{separator}", Any(Operators), text + Any(Operators)),
        };
    }
}
