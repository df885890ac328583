namespace Ostravine.Simulation;

/// <summary>The event table of the active game.</summary>
public partial class EventG : GIC
{
    private const string NameTaken = "已存在该事件名称";

    public EventD m_oData = new();

    public void Init() => m_oData = TableFile.ParseNamed<EventD, EventOneD>(TableFile.Events, Tables.Package.getEventS());

    /// <summary>Normalises the events, strictly for the built-in game, and adds those that the rules supply.</summary>
    public void InitOver()
    {
        bool isStrict = !Tables.Package.isEdit;
        foreach (var row in getDic().Values)
            Blame(TableFile.Events, row.name, () => row.Init(isStrict));
        foreach (var row in m_oData.data.Values)
            Blame(TableFile.Events, row.name, row.CheckAction);
        AddNoneE();
        ResetExp();
    }

    public OrderedDictionary<string, EventOneD> getDic() => m_oData.name_data;

    public EventD getD() => m_oData;

    public EventOneD? getD4Name(string? n) => m_oData.Find(n);

    public List<EventOneD> getListD4Type(string t) => [.. getDic().Values.Where(row => row.type == t)];

    /// <summary>The daily events that may happen now.</summary>
    public List<EventOneD> getCanRunEvents(MP_Data pd, bool isPrint = false)
    {
        var reading = new CharacterReading(pd);
        return [.. getDic().Values.Where(row => row.type == Words.Daily && row.CanDo(reading, isPrint))];
    }

    /// <summary>Draws by weight among the events of the highest priority; null when none of those has any weight.</summary>
    public EventOneD? getRandEventD(List<EventOneD>? list) => G_Fun.getListRand4Weight(list);

    /// <summary>Saves an event that the editor opened under the name <paramref name="tag"/>.</summary>
    public EventSetD SetD4Name(EventOneD d, string? tag)
    {
        bool isRenamed = d.name != tag;
        if (isRenamed && (getDic().ContainsKey(d.name) || EditData.getTagList().Contains(d.name)))
            return new() { have_s = NameTaken };
        getDic()[d.name] = d;
        if (isRenamed && tag is not null)
            getDic().Remove(tag);
        GIC.G<ClientFun>().FlushEventD();
        return new() { is_del = isRenamed };
    }

    /// <summary>Removes an event and returns it; null when there is none.</summary>
    public EventOneD? DelName(string o_name)
    {
        var removed = getD4Name(o_name);
        if (removed is not null)
            m_oData.Delete(o_name);
        return removed;
    }

    /// <summary>Stores an event under its id in place of <paramref name="id"/>; gives the refusal text, or null.</summary>
    public string? SetD4ID(EventOneD d, string id)
    {
        string own = d.id ?? id;
        if (own != id && m_oData.data.ContainsKey(own))
            return NameTaken;
        m_oData.data[own] = d;
        if (own != id)
            m_oData.data.Remove(id);
        return null;
    }

    private static void Blame(string table, string row, Action check)
    {
        try
        {
            check();
        }
        catch (InvalidDataException flaw)
        {
            throw new ContentException(table, row, flaw.Message, flaw);
        }
    }
}
