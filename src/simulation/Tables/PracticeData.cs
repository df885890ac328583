namespace Ostravine.Simulation;

/// <summary>The practice table: every action with its effect.</summary>
public class PracticeData : GIC
{
    public PracticeDataD m_oData = new();

    public void Init()
    {
        m_oData = TableFile.ReadNamed<PracticeDataD, PracticeDataOneD>(TableFile.Practice);
        foreach (var row in m_oData.data.Values)
            row.Init();
    }

    public OrderedDictionary<string, PracticeDataOneD> getDic() => m_oData.name_data;

    public PracticeDataOneD? getD4Name(string? n) => m_oData.Find(n);
}

/// <summary>The practice table as stored.</summary>
public class PracticeDataD : NamedTableD<PracticeDataOneD>;
