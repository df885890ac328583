using Newtonsoft.Json;

namespace Ostravine;

/// <summary>The living character: name, values, talents, jobs and followed actions.</summary>
public partial class MP_Data
{
    private const int MaxFollowed = 5;

    [JsonProperty] private string? pre_n;
    [JsonProperty] private string? aft_n;
    [JsonProperty] private string? tx_n;
    [JsonProperty] private MP_JobD m_oJobD = new();
    [JsonProperty] private Dictionary<string, MP_DicNum> dic_num = [];
    [JsonProperty] private Dictionary<string, int> dic_max_lv = [];
    [JsonProperty] private OrderedDictionary<string, MP_SaveBuff> dic_buff = [];
    [JsonProperty] private List<string> list_gz_a = [];
    [JsonProperty] private bool isMale;

    private static TimeBase Today => SaveData.GI().m_oTimeD;
    private static ClientFun Hooks => GIC.G<ClientFun>();

    /// <summary>The prefix that may mark a talent in a condition.</summary>
    public static string getTF_S() => "天赋_";

    /// <summary>The prefix that may mark an event in a condition.</summary>
    public static string getEvent_S() => "事件_";

    /// <summary>Whether the key holds the prefix, wherever it stands.</summary>
    public static bool isPre_K(string k, string s) => k.Contains(s);

    /// <summary>The key without its prefix.</summary>
    public static string getAft_K(string k, string s) => k[s.Length..];

    public void init() { }

    public MP_Data Clone() => new()
    {
        pre_n = pre_n,
        aft_n = aft_n,
        tx_n = tx_n,
        m_oJobD = new() { dic_job = getJobDicD() },
        dic_num = dic_num.Copies(),
        dic_max_lv = new(dic_max_lv),
        dic_buff = new(getBuff()),
        list_gz_a = getGZ_A(),
        isMale = isMale,
    };

    /// <summary>The full name.</summary>
    public string getN() => pre_n + aft_n;

    /// <summary>Sets the surname or the given name.</summary>
    public void SetN(bool is_pre, string? n)
    {
        if (is_pre)
            pre_n = n;
        else
            aft_n = n;
    }

    public bool GetIsMale() => isMale;

    public void SetIsMale(bool b) => isMale = b;

    /// <summary>The stem of the portrait's picture names.</summary>
    public string? getTX() => tx_n;

    public void SetTX_N(string? n) => tx_n = n;

    /// <summary>The portrait's picture at the present age.</summary>
    public string getTX4Age()
    {
        double age = getDicNum(Words.Age);
        return TouXiangD.GI().getPD_TX4Age(tx_n, (int)age, (int)(age + getDicNum(Words.Lifespan)));
    }

    public Dictionary<string, MP_SaveBuff> getBuff() => dic_buff.Copies();

    public MP_SaveBuff? getBuff4Key(string k) => dic_buff.GetValueOrDefault(k)?.ShallowCopy<MP_SaveBuff>();

    /// <summary>Whether the talent or buff is held.</summary>
    public bool getIsHaveTF(string k) => dic_buff.ContainsKey(k);

    /// <summary>Whether the event has run in the current life.</summary>
    public bool getIsHaveEvent(string k) => SaveData.GI().GetEventTimes(k) > 0;

    /// <summary>Changes the level of a talent or buff; below level 1 it is lost.</summary>
    public void AddBuff(string n, int levels)
    {
        if (Tables.Talents.getD4Name(n) is null)
            Log.Error("AddBuff " + n);
        if (!dic_buff.TryGetValue(n, out var held))
            dic_buff[n] = held = new(n, 0, 0);
        held.m_uLv += levels;
        held.m_dStartT = Today.getTimeSum();
        if (held.m_uLv < 1)
            RemoveBuff(n);
    }

    public void RemoveBuff(string n)
    {
        dic_buff.Remove(n);
        Hooks.RemoveBuff(n);
    }

    public void ClearBuff() => dic_buff.Clear();

    /// <summary>The followed actions.</summary>
    public List<string> getGZ_A() => [.. list_gz_a];

    /// <summary>Follows an action, and answers with the text to show.</summary>
    public string AddGZ_A(string s)
    {
        if (Tables.Practice.getD4Name(s) is null)
            return "参数错误";
        if (!list_gz_a.Contains(s))
        {
            if (list_gz_a.Count >= MaxFollowed)
                return MultiLang.S("最多只能关注五个行动");
            list_gz_a.Add(s);
        }
        return MultiLang.S("添加关注成功");
    }

    /// <summary>Stops following an action, and answers with the text to show.</summary>
    public string RemoveGZ(string s)
    {
        list_gz_a.Remove(s);
        return MultiLang.S("移除关注成功");
    }

    // Choosing an action has no effect on a life, so there is nothing to start, stop or upgrade.
    public string? StartA(string n, int idx, bool isFlush) => null;

    public int RemoveA(string n) => -1;

    public string? UpJob(string n) => null;
}
