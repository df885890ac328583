namespace Ostravine.Simulation;

/// <summary>The table of event-condition keywords.</summary>
public class EventCondiG : GIC
{
    public EventCondiD m_oData = new();

    public void Init() => m_oData = TableFile.ReadNamed<EventCondiD, EventCondiOneD>(TableFile.EventConditions);

    public OrderedDictionary<string, EventCondiOneD> getDic() => m_oData.name_data;

    public EventCondiOneD? getD4Name(string? n) => m_oData.Find(n);
}

/// <summary>The keyword table as stored.</summary>
public class EventCondiD : NamedTableD<EventCondiOneD>;

/// <summary>One keyword.</summary>
public class EventCondiOneD : INamedRow
{
    public string? id;
    public string name = "";
    public string? type;
    public string? r_event;

    string INamedRow.Name => name;

    private string? Verb => type switch { "移除事件" => "移除", "添加事件条件" => "添加", _ => null };

    public void Init() { }

    /// <summary>The keyword's verb, or its whole name when it has none.</summary>
    public string getTag() => Verb ?? name;

    /// <summary>The name without the verb.</summary>
    public string getN() => Verb is { } verb ? name.Replace(verb, "") : name;
}
