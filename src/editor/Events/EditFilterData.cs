namespace Ostravine.Editor;

/// <summary>The events behind a row of the browser's first list: all of them, or those of one year.</summary>
public sealed class EditFilterData
{
    public const int NoYear = -1;

    /// <summary>Every event that passes the name filter; null for a year.</summary>
    public List<EventOneD>? list_sum { get; init; }

    /// <summary>The events that can start in the year.</summary>
    public List<EventOneD>? list_e { get; init; }

    /// <summary>The events that are due in the year, but whose other conditions fail.</summary>
    public List<EventOneD>? un_list_e { get; init; }

    /// <summary>The events that those lead to.</summary>
    public List<EventOneD>? list_fz { get; init; }

    public int year { get; init; } = NoYear;

    internal IEnumerable<List<EventOneD>> Lists => new[] { list_sum, list_e, un_list_e, list_fz }.OfType<List<EventOneD>>();

    public bool isSum() => list_sum is { Count: > 0 };
}
