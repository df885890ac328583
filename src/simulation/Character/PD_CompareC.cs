namespace Ostravine;

/// <summary>A snapshot of a character's numbers, to tell later what has changed.</summary>
public class PD_CompareC
{
    public Dictionary<string, MP_DicNum> dic_num = [];
    public Dictionary<string, MP_JobOneD> dic_job = [];
    public Dictionary<string, MP_SaveBuff> dic_buff = [];

    /// <summary>Takes the snapshot.</summary>
    public static PD_CompareC getCD(MP_Data pd) =>
        new() { dic_num = pd.getDicNum(), dic_job = pd.getJobDicD(), dic_buff = pd.getBuff() };

    /// <summary>Values, job experience and buff levels in one map.</summary>
    public Dictionary<string, double> toDicNum()
    {
        var numbers = dic_num.ToDictionary(entry => entry.Key, entry => entry.Value.m_dNum);
        foreach (var (name, job) in dic_job)
            G_Fun.AddDicDBNum(numbers, name, job.exp);
        foreach (var (name, buff) in dic_buff)
            G_Fun.AddDicDBNum(numbers, name, buff.m_uLv);
        return numbers;
    }

    /// <summary>This snapshot less the other, where they differ.</summary>
    public Dictionary<string, double> getCompareResult(PD_CompareC other)
    {
        var (mine, theirs) = (toDicNum(), other.toDicNum());
        List<string> names = [];
        AddToList(mine, names);
        AddToList(theirs, names);
        return names
            .Select(name => (Name: name, Difference: mine.GetValueOrDefault(name) - theirs.GetValueOrDefault(name)))
            .Where(entry => entry.Difference != 0)
            .ToDictionary();
    }

    /// <summary>Appends the names that the list lacks.</summary>
    public void AddToList(Dictionary<string, double> dic, List<string> list) => list.AddRange([.. dic.Keys.Except(list)]);
}
