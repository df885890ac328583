namespace Ostravine.Simulation;

/// <summary>One talent or timed buff.</summary>
public class PD_BuffOneD : INamedRow
{
    /// <summary>The <see cref="time"/> of a buff that never runs out.</summary>
    public const int Forever = -1;

    /// <summary>The <see cref="add_type"/> of a percentage on gains, per level.</summary>
    public const int Percentage = 0;

    /// <summary>The <see cref="add_type"/> of an amount per time step.</summary>
    public const int PerStep = 1;

    public string? id;
    public string name = "";

    /// <summary>The event that is shown when the buff runs out.</summary>
    public string? end_event;

    /// <summary>The value whose progress the help text shows.</summary>
    public string? exp_tag;

    public string? explain;

    /// <summary>What a life that starts with this talent gets <see cref="add_v"/> of.</summary>
    public string? add_name;

    public int add_v;

    /// <summary>The rarity.</summary>
    public int lv;

    /// <summary>A negative talent.</summary>
    public bool is_fumian;

    /// <summary>The properties that it modifies.</summary>
    public List<string>? add_n;

    /// <summary>The ids of the talents that are not offered together with it.</summary>
    public List<string>? huchi;

    /// <summary>For each of <see cref="add_n"/>, percentage points per level or an amount per step.</summary>
    public List<int>? add_rate;

    /// <summary>For each of <see cref="add_n"/>, <see cref="Percentage"/> or <see cref="PerStep"/>.</summary>
    public List<int>? add_type;

    /// <summary>The duration in days.</summary>
    public int time;

    string INamedRow.Name => name;

    // Rows that the editor stored are not checked at load, so their lists may be ragged.
    private IEnumerable<(string Property, int Rate, int Type)> Modifiers =>
        (add_n ?? []).Zip(add_rate ?? [], add_type ?? []).Where(entry => entry.First is not null);

    /// <summary>What the talent does at a level, for its help text.</summary>
    public List<PassRewardOneD> GetRewardList(int lv) =>
        [.. Modifiers.Select(one => new PassRewardOneD(one.Property, lv * one.Rate, 0) { isRate = one.Type == Percentage })];

    internal IEnumerable<(string Property, int Rate, int Type)> Bonuses(int type) => Modifiers.Where(one => one.Type == type);
}
