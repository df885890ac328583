namespace Ostravine.Simulation;

/// <summary>The steps of the beginner's guide.</summary>
public class BeginZRVK
{
    private static BeginZRVK? m_sBeginZRVK;
    public BeginZRVKD? m_oData;

    public static BeginZRVK GI() => m_sBeginZRVK ??= new();

    public void Init()
    {
        if (m_oData is not null)
            return;
        m_oData = TableFile.Read<BeginZRVKD, BeginZRVKOneD>(TableFile.Guide);
        foreach (var step in m_oData.data.Values)
            G_Fun.addToListDic(step, step.type, m_oData.list_data);
    }

    /// <summary>The steps of one sequence, or null.</summary>
    public List<BeginZRVKOneD>? getListD(string type) => m_oData?.list_data.GetValueOrDefault(type);

    public OrderedDictionary<string, BeginZRVKOneD> getD() => m_oData?.data ?? [];

    public BeginZRVKOneD getD4ID(string id) => getD()[id];
}

/// <summary>The guide table as stored, and its steps by sequence.</summary>
public class BeginZRVKD : TableD<BeginZRVKOneD>
{
    public Dictionary<string, List<BeginZRVKOneD>> list_data = [];
}

/// <summary>One step of the guide.</summary>
public class BeginZRVKOneD
{
    public string? id;
    public string? c_content;
    public string? e_content;

    /// <summary>The control that the step points at.</summary>
    public string? tag;

    /// <summary>The sequence that the step belongs to.</summary>
    public string type = "";

    public int idx;
    public bool isWait;

    /// <summary>The text in the game's language.</summary>
    public string? content => MultiLang.GI().m_oE == LanguageE.简体中文 ? c_content : e_content;
}
