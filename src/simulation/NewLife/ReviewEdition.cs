/*
 * Edits the live event table in place: Apply drops the listed events, raises one event's max_time
 * to 100 and, on request, has Delay move the year clauses of events from id 11011 upwards by three
 * years.
 */
namespace Ostravine.Simulation;

/// <summary>The trimmed story that is played while a store reviews the game.</summary>
public static class ReviewEdition
{
    private const string RepeatedId = "11018";
    private const int FirstDelayedId = 11011;
    private const int DelayYears = 3;

    private static readonly string[] RemovedIds =
        ["11005", "11011", "11124", "11161", "11198", "11056", "12026", "12027", "11542", "10058", "11000"];

    /// <summary>Edits the live event table. Delaying adds up, so ask for it only once.</summary>
    public static void Apply(bool delayYears)
    {
        var events = Tables.Events.getDic();
        // The loop walks a copied list, since entries leave the live table on the way.
        foreach (var (name, row) in events.ToList())
        {
            if (RemovedIds.Contains(row.id))
            {
                events.Remove(name);
                G_Fun.Print("InitSD 移除 " + name);
            }
            if (row.id == RepeatedId)
                row.max_time = 100;
            if (delayYears && int.TryParse(row.id, out int id) && id >= FirstDelayedId)
                Delay(row);
        }
        Tables.Events.AddFiller("这一段时间没有发生什么特别的事情。");
    }

    private static void Delay(EventOneD row)
    {
        if (PartList.Names(row.a_fix_k) is not { } keys || PartList.Names(row.a_fix_v) is not { } values)
            return;
        // Keys and values are paired by position: a year clause of 5 becomes 8, while a clause
        // with another key, no key or a value that TryNumber rejects stays as it is.
        row.a_fix_v = string.Join('~', values.Select((value, clause) =>
            keys.ElementAtOrDefault(clause) == Words.Year && Formula.TryNumber(value, out double year)
                ? Formula.Text(year + DelayYears)
                : value));
    }
}
