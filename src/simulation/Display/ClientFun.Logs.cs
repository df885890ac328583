namespace Ostravine;

public partial class ClientFun
{
    /// <summary>What the last judgement asked for, a line for each key.</summary>
    public List<string> event_rand_kv = [];

    /// <summary>The changes of innate properties that no entry has shown yet.</summary>
    public Dictionary<string, int> add_dic = [];

    /// <summary>A value or an experience has changed.</summary>
    public void PD_ChangeKV(string name, double change, string kind)
    {
        Log.Info($"PD_ChangeKV {name} {change}");
        if (Manage.GI().getIsInitEnd() && !isInA && Tables.Properties.getD4Name(name)?.type == Words.Innate)
            G_Fun.AddDicIntNum(add_dic, name, (int)change);
    }

    /// <summary>Hands the innate changes to the entry that is being shown.</summary>
    public void ShowAddDic()
    {
        var changes = add_dic.Select(entry => $"{entry.Key} {G_Fun.NumAddOrSubString(entry.Value, " ", false)}").ToList();
        if (changes.Count > 0)
            View?.RefreshInnateValues();
        View?.SetChangeSummary(changes.Count > 0 ? $"({string.Join(' ', changes)})" : "");
        add_dic.Clear();
    }

    /// <summary>A key of a judgement is being rated.</summary>
    public void EventRandKV(string key, double value) =>
        event_rand_kv.Add(Tables.Talents.getD4Name(key) is null ? $"{key} >= {(int)value}" : $"拥有天赋 【{key}】");

    public void EventRandKV_End() => ClearRandKV();

    public void ClearRandKV() => event_rand_kv.Clear();

    /// <summary>A copy of the judgement log, which the end window gives as the reason of a death.</summary>
    public List<string> getRandKV() => [.. event_rand_kv];

    public bool isHaveRandKV() => event_rand_kv.Count > 0;
}
