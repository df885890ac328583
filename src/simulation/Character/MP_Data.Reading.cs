namespace Ostravine;

public partial class MP_Data
{
    /// <summary>
    /// One value: the total of a property, 1 or 0 for a talent or an event, or what a keyword stands for.
    /// With <paramref name="is_base"/> a property's parts are left out.
    /// </summary>
    public double getDicNum(string k, bool is_base = false, bool isFix = false)
    {
        if (k == Words.Age)
            return Stored(k) + Today.uYear;
        if (Tables.Talents.getD4Name(k) is not null)
            return getIsHaveTF(k) ? 1 : 0;
        if (Tables.Events.getD4Name(k) is not null)
            return getIsHaveEvent(k) ? 1 : 0;
        return k switch
        {
            Words.Date => Today.getTimeSum(),
            Words.Year => Math.Floor(Today.getYear()),
            Words.Luck => Manage.Next(0, 100),
            Words.Month => (Today.getMonth() - 1) % 12 + 1,
            Words.Invasion => dic_buff.GetValueOrDefault(k)?.m_uLv ?? 0,
            // With the years lived as its base, the total is the lifespan that is left.
            Words.Lifespan when is_base && !isFix => -Today.uYear,
            _ => is_base ? Stored(k) : Total(k),
        };
    }

    /// <summary>Every total, each with its sources.</summary>
    public Dictionary<string, MP_DicNum> getDicNum()
    {
        Dictionary<string, MP_DicNum> totals = [];
        foreach (string name in dic_num.Keys.Union([Words.Lifespan]))
        {
            double value = getDicNum(name, is_base: true);
            totals[name] = new(name, value) { list_gen = [new(name, value, MP_FromC.Own)] };
        }
        Dictionary<string, List<MP_FromC>> sources = [];
        foreach (var (name, sum) in Tables.Properties.getAddSumV(this, sources))
        {
            totals.TryAdd(name, new(name, 0));
            totals[name].m_dNum += sum;
        }
        foreach (var (name, lines) in sources)
            (totals[name].list_gen ??= []).AddRange(lines.Select(line => new MP_FromC(line.n, line.num, line.from)));
        return totals;
    }

    /// <summary>Copies of the stored values.</summary>
    public Dictionary<string, MP_DicNum> getDicNum4Clone() => dic_num.Copies();

    /// <summary>The highest level recorded for a value, or -1.</summary>
    public int getMaxLV(string k) => dic_max_lv.GetValueOrDefault(k, -1);

    /// <summary>The character's realm.</summary>
    public ExpDataOneD getNowExpD() => Tables.Realms.getD4Idx((int)getDicNum(Words.Realm));

    /// <summary>What the totals table holds under a name, without building the table.</summary>
    internal double Total(string name)
    {
        double own = name == Words.Lifespan || dic_num.ContainsKey(name) ? getDicNum(name, is_base: true) : 0;
        var properties = Tables.Properties;
        return properties.PartsOf(name) is null ? own : own + properties.getAddSum4OneV(this, name);
    }

    private double Stored(string name) => dic_num.TryGetValue(name, out var value) ? value.m_dNum : 0;
}
