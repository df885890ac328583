namespace Ostravine.Simulation;

/// <summary>The property table of the active game.</summary>
public partial class PropertyData : GIC
{
    /// <summary>Null until the first game is loaded.</summary>
    public PropertyDataD? m_oData;

    /// <summary>The properties in table order; none before the first load.</summary>
    public IEnumerable<PropertyDataOneD> Rows => getDic()?.Values ?? Enumerable.Empty<PropertyDataOneD>();

    internal IEnumerable<string> Names => getDic()?.Keys ?? Enumerable.Empty<string>();

    public void Init()
    {
        var table = TableFile.ParseNamed<PropertyDataD, PropertyDataOneD>(TableFile.Properties, Tables.Package.getPropS());
        TableFile.RequireRows(TableFile.Properties, table.base_data);
        foreach (var row in table.data.Values.Where(row => row.type == Words.Innate))
        {
            if (!table.base_data.TryAdd(row.name, row))
                throw new ContentException(TableFile.Properties, row.name, "another innate row has the same name");
        }
        PartTreeCheck.Run(table.name_data);
        m_oData = table;
        foreach (var row in table.data.Values)
        {
            foreach (string part in row.add?.Where(part => table.Find(part) is null) ?? [])
                TableFile.Warn($"PropertyDataOneD Init {part}", TableFile.Properties, row.name);
        }
    }

    public OrderedDictionary<string, PropertyDataOneD>? getDic() => m_oData?.name_data;

    public PropertyDataD getD() => m_oData ?? throw new InvalidOperationException("No game is loaded.");

    /// <summary>The innate properties.</summary>
    public OrderedDictionary<string, PropertyDataOneD> getBaseDic() => getD().base_data;

    public PropertyDataOneD? getD4Name(string? n) => m_oData?.Find(n);

    /// <summary>Adds or replaces a row. One that would become a part of itself is refused.</summary>
    public void SetD(PropertyDataOneD row)
    {
        PartTreeCheck.Run(new(getD().name_data) { [row.name] = row });
        getD().Put(row);
    }

    public void DelD(string n) => getD().Delete(n);

    /// <summary>The displayed properties by group.</summary>
    public Dictionary<string, List<PropertyDataOneD>> getShowDic() =>
        Rows.Where(row => !row.is_alone).GroupBy(row => row.type ?? "").ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>Puts job properties into the order of their jobs' ids.</summary>
    public void GetJobSort4Show(List<PropertyDataOneD> list) => list.Sort(JobSort4Show);

    public int JobSort4Show(PropertyDataOneD a, PropertyDataOneD b) => GetJobShowIdx(a.name).CompareTo(GetJobShowIdx(b.name));

    /// <summary>The id of the job of this name; 0 when there is none.</summary>
    public int GetJobShowIdx(string name) => int.TryParse(Tables.Jobs.getD4Name(name)?.id, out int id) ? id : 0;

    /// <summary>Gives every job action a property to keep its experience in.</summary>
    public void init4Practice()
    {
        foreach (var practice in Tables.Practice.getDic().Values.Where(row => row.type == Words.Job))
            getD().name_data.TryAdd(practice.ExperienceName, new() { name = practice.ExperienceName, type = Words.Job });
    }
}
