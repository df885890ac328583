namespace Ostravine.Simulation;

/// <summary>The start points of a new life, and the properties that they have been spent on.</summary>
public sealed class PointBudget
{
    public const int BasePoints = 20;

    /// <summary>Points can raise a property this far.</summary>
    public const int RowLimit = 10;

    /// <summary>The number of properties that the random spread is made for.</summary>
    public const int UsualRows = 4;

    private readonly List<PD_BuffOneD> talents;
    private readonly int basePoints;
    private readonly OrderedDictionary<string, int> values = [];

    public PointBudget(IEnumerable<PD_BuffOneD> chosenTalents, int basePoints = BasePoints)
    {
        talents = [.. chosenTalents];
        this.basePoints = basePoints;
        Reset();
    }

    public int Remaining { get; private set; }

    /// <summary>The properties that take points, in table order.</summary>
    public IReadOnlyDictionary<string, int> Values => values;

    /// <summary>Takes every point back, leaving what the talents give.</summary>
    public void Reset()
    {
        Remaining = basePoints;
        foreach (var property in Tables.Properties.Rows.Where(row => row.is_rand))
            values[property.name] = 0;
        foreach (var talent in talents)
        {
            if (talent.add_name == Words.FreePoints)
                Remaining += talent.add_v;
            if (talent.add_name is { } property && values.ContainsKey(property))
                values[property] = talent.add_v;
        }
    }

    /// <summary>Spends a point; false when there is none or the property is full.</summary>
    public bool Add(string property)
    {
        if (Remaining <= 0 || values[property] >= RowLimit)
            return false;
        Move(property, 1);
        return true;
    }

    /// <summary>Takes a point back; false when the property is at 0 or at a talent's floor.</summary>
    public bool Subtract(string property)
    {
        if (values[property] <= 0 || TalentAtFloor(property) is not null)
            return false;
        Move(property, -1);
        return true;
    }

    /// <summary>The talent that forbids lowering a property any further, or null.</summary>
    public PD_BuffOneD? TalentAtFloor(string property) =>
        talents.Find(talent => talent.add_name == property && values[property] <= talent.add_v);

    /// <summary>Starts afresh and spends the points at random.</summary>
    public void Randomize()
    {
        Reset();
        // The usual split always has four shares; a game with fewer properties forfeits the spare ones.
        bool isUsual = values.Count <= UsualRows && Remaining <= UsualRows * RowLimit;
        int[] shares = [.. SaveData.getRandNumber(isUsual ? UsualRows : values.Count, Remaining, RowLimit)];
        // The first shares are drawn largest, which over many rows would leave the last ones empty every time.
        if (!isUsual)
            Manage.getRand().Shuffle(shares);
        foreach (var (property, share) in values.Keys.Zip(shares).ToList())
            Move(property, share);
        if (isUsual)
            Remaining = 0;
    }

    private void Move(string property, int points)
    {
        values[property] += points;
        Remaining -= points;
    }
}
