namespace Ostravine.Simulation;

/// <summary>The table of starting presets. The game does not load it, so its lookups find nothing.</summary>
public class PD_Init : GIC
{
    public PD_InitD? m_oData;

    public void Init()
    {
        m_oData = TableFile.ReadNamed<PD_InitD, PD_InitOneD>(TableFile.Presets);
        foreach (var row in m_oData.data.Values)
        {
            if (row.add_n is not null && !G_Fun.CompareListNum(row.add_n, row.add_rate))
                throw new ContentException(TableFile.Presets, row.name, TableFile.UnequalLists);
        }
    }

    public void InitOver() { }

    public OrderedDictionary<string, PD_InitOneD> getDic() => m_oData?.name_data ?? [];

    public PD_InitOneD? getD4Name(string? n) => m_oData?.Find(n);
}

/// <summary>The preset table as stored.</summary>
public class PD_InitD : NamedTableD<PD_InitOneD>;

/// <summary>One preset: talents at levels and properties at amounts, for a price in points.</summary>
public class PD_InitOneD : INamedRow
{
    public string? id;
    public string name = "";
    public List<string>? add_n;
    public List<int>? add_rate;
    public int score;

    string INamedRow.Name => name;
}
