namespace Ostravine.Simulation;

/// <summary>The active game's table of talents and timed buffs.</summary>
public class PD_Buff : GIC
{
    public PD_BuffD m_oData = new();

    public void Init()
    {
        var table = TableFile.ParseNamed<PD_BuffD, PD_BuffOneD>(TableFile.Talents, Tables.Package.getBuffS());
        foreach (var row in table.data.Values.Where(row => row.add_n is not null))
        {
            if (!G_Fun.CompareListNum(row.add_n, row.add_rate) || !G_Fun.CompareListNum(row.add_n, row.add_type))
                throw new ContentException(TableFile.Talents, row.name, TableFile.UnequalLists);
        }
        m_oData = table;
    }

    /// <summary>Checks the end events, so it runs after the events are loaded. No duration means for ever.</summary>
    public void InitOver()
    {
        foreach (var row in m_oData.data.Values)
        {
            if (!string.IsNullOrEmpty(row.end_event) && Tables.Events.getD4Name(row.end_event) is null)
                TableFile.Warn("PD_Buff InitOver", TableFile.Talents, row.name);
            if (row.time == 0)
                row.time = PD_BuffOneD.Forever;
        }
    }

    public OrderedDictionary<string, PD_BuffOneD> getDic() => m_oData.name_data;

    public PD_BuffD getD() => m_oData;

    public PD_BuffOneD? getD4Name(string? n) => m_oData.Find(n);

    public void SetD(PD_BuffOneD row) => m_oData.Put(row);

    public void DelD(string n) => m_oData.Delete(n);

    /// <summary>The percentage that the character's talents add to gains, by property.</summary>
    public Dictionary<string, int> getAddBuff(MP_Data pd, AddPD_NumGo? add_g = null)
    {
        Dictionary<string, int> bonuses = [];
        foreach (var (name, held) in pd.getBuff())
        {
            foreach (var bonus in getD4Name(name)?.Bonuses(PD_BuffOneD.Percentage) ?? [])
            {
                int points = held.m_uLv * bonus.Rate;
                G_Fun.AddDicIntNum(bonuses, bonus.Property, points);
                add_g?.AddBuff(bonus.Property, name, points / 100.0, 0);
            }
        }
        return bonuses;
    }

    /// <summary>The percentage that the character's talents add to gains of <paramref name="k"/>.</summary>
    public int getAddRate(MP_Data pd, string k, AddPD_NumGo? add_g = null)
    {
        int points = getAddBuff(pd, add_g).GetValueOrDefault(k);
        add_g?.AddBuffEnd(k);
        return points;
    }
}

/// <summary>The talent table as stored.</summary>
public class PD_BuffD : NamedTableD<PD_BuffOneD>;
