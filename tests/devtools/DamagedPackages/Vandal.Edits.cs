/*
 * Makes the random edits that damage a package's tables while leaving them as JSON. Edit draws one
 * action and runs it; Damage calls it one to six times on the same five table objects, so a later
 * edit can hit rows that an earlier one added or broke. Each action records the flaws it may cause
 * through Has, itself or by way of YearlyEvent, and those decide which log lines count as
 * explained. Every choice comes from the one random, so an added, dropped or reordered draw
 * changes the damage that a package's number stands for.
 */
using Newtonsoft.Json.Linq;

namespace Ostravine.DevTools.Tests;

internal sealed partial class Vandal
{
    /// <summary>
    /// Two billion fits an int, but the sum of two of them, 4,000,000,000, is past int.MaxValue, so
    /// sums are put to the test as well as single values.
    /// </summary>
    private static readonly int[] OddIntegers = [0, 1, -1, 2, 7, 100, 1_000_000, 2_000_000_000, int.MaxValue, int.MinValue];

    /// <summary>
    /// Texts for places that expect a formula: divisions by zero, unfinished sums, and numbers past
    /// a type's range, such as 1e999 for a double or decimal.MaxValue times 1.5. The entry "~" is
    /// itself the separator of parts, so it also shifts the parts that follow it.
    /// </summary>
    private static readonly string[] OddAmounts =
    [
        "0", "1", "-1", "2", "3", "-7", "0.5", "2147483647", "-2147483648", "1e308", "-1e308", "1e999", "NaN", "", "~", "x",
        "1/0", "1%0", "-", "1+", "修为*修为*修为+9", "2147483647*2147483647", "79228162514264337593543950335*1.5", "随机", "(1)", "'",
    ];

    private static readonly string[] Keywords =
    [
        Words.None, Words.Age, Words.Year, Words.Month, Words.Day, Words.Date, Words.Luck, Words.Lifespan, Words.Realm,
        Words.Cultivation, Words.Power, Words.PowerToAdvance, Words.Contacts, Words.Invasion, Words.FreePoints, Words.TimeUnit,
        Words.Forget, Words.GameOver, Words.Victory, Words.Innate, Words.Daily, EventG.FillerName, "侯爵", "", "~", "{0}",
    ];

    /// <summary>
    /// Goes through the members of each section of the table, such as data and name_data. Sections
    /// that are no objects, and rows that are none, are passed over, so this still works on tables
    /// that earlier edits have broken.
    /// </summary>
    private static IEnumerable<JObject> Rows(JObject table) => table.Children<JProperty>()
        .SelectMany(section => section.Value.Children<JProperty>())
        .Select(row => row.Value)
        .OfType<JObject>();

    /// <summary>
    /// Repeats are weights: of the nineteen entries four are BreakCondition, so it is drawn about 4
    /// times in 19. The last pair of brackets runs the drawn action.
    /// </summary>
    private void Edit() => Any<Action>(
        ReplaceAnything, RemoveAnything, SetMember, SetMember, SetMember, RewritePart, RewritePart,
        AddYearlyEvent, AddYearlyEvent, AddEventCircle, AddPropertyCircle, AddKeywordRow, AddStartingEntry,
        BreakCondition, BreakCondition, BreakCondition, BreakCondition, BreakFormula, BreakFormula)();

    /// <summary>
    /// A table without rows gives a new object that belongs to no table: edits to it are lost, and
    /// its name reads as an empty text.
    /// </summary>
    private JObject AnyRow(JObject table) => Rows(table).ToList() is { Count: > 0 } rows ? Any(rows) : [];

    /// <summary>
    /// Properties are left out so that a caller gets a value or an array element. Descendants does
    /// not include the table itself, so the five roots stay in place.
    /// </summary>
    private JToken? AnyToken() =>
        Any(AllTables).Descendants().Where(token => token is not JProperty).ToList() is { Count: > 0 } all ? Any(all) : null;

    private string AnyName() => random.Next(2) == 0 ? Any(Keywords) : $"{AnyRow(Any(events, talents, properties))["name"]}";

    /// <summary>
    /// The count is that of the joined texts, not of the parts a reader finds: "~" and "1" join to
    /// "~~1", which splits into three.
    /// </summary>
    private string Parts(int count, Func<string> part) => string.Join('~', Enumerable.Range(0, count).Select(_ => part()));

    private string AnyText() => random.Next(4) switch
    {
        0 => Parts(random.Next(3) + 1, AnyName),
        1 => Parts(random.Next(3) + 1, () => Any(OddAmounts)),
        2 => Parts(random.Next(3) + 1, () => $"{random.Next(8)}"),
        _ => $"{AnyName()}{Any(">=", "<", "=", "==", "", "&")}{Any(OddAmounts)}",
    };

    /// <summary>
    /// A generic type is taken for a list of its first argument and gets none to three elements.
    /// Types that no other arm names fall through to an integer.
    /// </summary>
    private JToken AnyValue(Type type) => type switch
    {
        { IsGenericType: true } =>
            new JArray(Enumerable.Range(0, random.Next(4)).Select(_ => AnyValue(type.GenericTypeArguments[0]))),
        _ when type == typeof(string) => random.Next(10) == 0 ? JValue.CreateNull() : AnyText(),
        _ when type == typeof(bool) => random.Next(2) == 0,
        _ when type == typeof(double) => Any(0, -1, 0.5, 1e308, double.NaN, double.PositiveInfinity),
        _ => Any(OddIntegers),
    };

    private void ReplaceAnything()
    {
        // The token may lie anywhere, so no narrower flaw could tell which log lines will follow.
        Has(Flaw.Anything);
        AnyToken()?.Replace(Any<JToken>(
        JValue.CreateNull(), AnyText(), Any(OddIntegers), long.MaxValue, 1e308, true, new JObject(), new JArray(),
        new JArray(JValue.CreateNull()), new string('长', 20_000)));
    }

    private void RemoveAnything()
    {
        Has(Flaw.Anything);
        // Json.NET refuses to take the value out of a property, so for a member the whole property
        // goes; an array element is removed by itself.
        var token = AnyToken();
        (token?.Parent as JProperty ?? token)?.Remove();
    }

    /// <summary>Gives a member an odd value of the right type, which gets past the reader and reaches the rules.</summary>
    private void SetMember()
    {
        Has(Flaw.Anything);
        var (table, rowType) = Any(
            (events, typeof(EventOneD)), (talents, typeof(PD_BuffOneD)), (properties, typeof(PropertyDataOneD)),
            (realms, typeof(ExpDataOneD)));
        // Half of the edits to events go to a new yearly event, since a row drawn from the table
        // might not come up in the life that is played.
        var row = table == events && random.Next(2) == 0 ? AddEvent(YearlyEvent()) : AnyRow(table);
        var members = rowType.GetFields().Where(field => !field.IsStatic).ToList();
        // One to three draws; a member drawn twice keeps the later value.
        for (int count = random.Next(3) + 1; count > 0; count--)
        {
            var member = Any(members);
            row[member.Name] = AnyValue(member.FieldType);
        }
    }

    private void RewritePart()
    {
        Has(Flaw.Anything);
        var texts = AnyRow(events).Descendants().Where(token => token.Type == JTokenType.String).ToList();
        if (texts.Count == 0)
            return;
        var text = Any(texts);
        string[] parts = $"{text}".Split('~');
        // Changes one part and keeps its neighbours, so "a~b" may become "a~1/0". Split returns at
        // least one part, so there is always an index to draw.
        parts[random.Next(parts.Length)] = Any(AnyName(), Any(OddAmounts));
        text.Replace(string.Join('~', parts));
    }

    /// <summary>An event that is drawn in most steps, so that whatever is wrong with it is sure to be played.</summary>
    private JObject YearlyEvent()
    {
        Has(Flaw.Formula, Flaw.Name);
        // Keys and amounts share both numbers, so they pair up option by option and part by part,
        // unless a drawn text holds a "~" of its own.
        int options = random.Next(2) + 1, items = random.Next(3) + 1;
        JArray EachOption(Func<string> part) => new(Enumerable.Range(0, options).Select(_ => Parts(items, part)));

        var row = JObject.Parse("{explain:'又一年。',a_fix_k:'日期',a_fix_v:'-1e9',a_fix_type:'2',priority:999,rate:80,max_time:999}");
        // The random number keeps yearly events apart; with equal names the later one would
        // replace the earlier in name_data.
        row["name"] = $"常事{random.Next()}";
        row["action"] = new JArray(Enumerable.Range(1, options).Select(label => $"{label}"));
        row["fix_k"] = EachOption(AnyName);
        row["fix_v"] = EachOption(() => Any(OddAmounts));
        if (random.Next(3) == 0)
            row["f_rand"] = EachOption(() => Any(OddAmounts));
        if (random.Next(3) == 0)
            (row["rand_k"], row["rand_v"], row["f_r_type"]) =
                (EachOption(AnyName), EachOption(() => Any(OddAmounts)), EachOption(() => Any("0", "1")));
        return row;
    }

    private void AddYearlyEvent() => AddEvent(YearlyEvent());

    private void AddEventCircle()
    {
        var circle = Enumerable.Range(0, random.Next(3) + 1).Select(_ => AddEvent(YearlyEvent())).ToList();
        foreach (var (index, row) in circle.Index())
        {
            // The last event leads back to the first: of three, index 2 gives (2 + 1) % 3 = 0. A
            // circle of one leads to itself.
            string next = $"{circle[(index + 1) % circle.Count]["name"]}";
            int options = row["action"]!.Count();
            row["explain"] = Any("", "又是它。");
            // Repeat works out its text once, so all options of a row lead on alike and no answer
            // gets out of the circle by its first key.
            row["fix_k"] = new JArray(Enumerable.Repeat($"{next}~{Any(next, AnyName())}", options));
            row["fix_v"] = new JArray(Enumerable.Repeat($"1~{Any("1", Any(OddAmounts))}", options));
            row["fix_type"] = new JArray(Enumerable.Repeat(Any("0~0", "1~0", "0~1"), options));
        }
    }

    private void AddPropertyCircle()
    {
        Has(Flaw.Name);
        // The same row can be drawn more than once; its later link then overwrites the earlier
        // one.
        var circle = Enumerable.Range(0, random.Next(3) + 1).Select(_ => AnyRow(properties)).ToList();
        bool isOfParts = random.Next(2) == 0;
        foreach (var (index, row) in circle.Index())
        {
            string next = $"{circle[(index + 1) % circle.Count]["name"]}";
            row[isOfParts ? "add" : "pro_fix_type"] = isOfParts ? new JArray(next, AnyName()) : next;
        }
    }

    /// <summary>Adds a row whose name already means something else.</summary>
    private void AddKeywordRow()
    {
        Has(Flaw.Formula, Flaw.Name);
        var row = JObject.Parse("{type:'先天',is_rand:true,add_type:[0],add_rate:[2000000000]}");
        (row["name"], row["add"], row["add_n"]) = (AnyName(), new JArray(AnyName()), new JArray(AnyName()));
        (row["add_name"], row["add_v"]) = (AnyName(), Any(OddIntegers));
        AddRow(Any(events, talents, properties), row);
    }

    private void AddStartingEntry()
    {
        Has(Flaw.StartingSave, Flaw.Name);
        // Makes the list when the package has no starting save, or when an earlier edit put
        // something else in its place.
        if (startingSave["list_kv"] is not JArray entries)
            startingSave["list_kv"] = entries = [];
        entries.Add(new JObject { ["k"] = AnyName(), ["v"] = Any(OddIntegers) });
    }

    private JObject AddEvent(JObject row) => AddRow(events, row);

    // By name, where a row is checked least. Its key is not always its name.
    private JObject AddRow(JObject table, JObject row)
    {
        if (table["name_data"] is not JObject rows)
            table["name_data"] = rows = [];
        // A row already under this key is replaced. The new row must not belong to another token
        // yet, or Json.NET would store a copy and the returned object would no longer be the one
        // in the table.
        rows[random.Next(10) == 0 ? AnyName() : $"{row["name"]}"] = row;
        return row;
    }
}
