namespace Ostravine.Simulation;

/// <summary>Whether a row of the job table is an action or an upgrade.</summary>
public enum JobTypeE { 行动, 升级 }

/// <summary>A job, a group of actions, an alias action or an upgrade.</summary>
public class JobTypeDataOneD : INamedRow
{
    public string? id;
    public string name = "";

    /// <summary>On an upgrade row, the job that it upgrades.</summary>
    public string? pre_n;

    /// <summary>Alias actions.</summary>
    public List<string>? add_a;

    /// <summary>The keys of the upgrade's effect, beside <see cref="up_v"/> and <see cref="up_type"/>.</summary>
    public List<string>? up_k;

    /// <summary>What the job requires, with the least amounts in <see cref="ask_v"/>.</summary>
    public List<string>? ask_k;

    public JobTypeE m_oE;
    public List<double>? up_v;
    public List<double>? ask_v;
    public List<int>? up_type;

    /// <summary>A group that is no job: the menu offers only its aliases.</summary>
    public bool isP;

    public bool isJob;

    /// <summary>Left out of the action menu.</summary>
    public bool isHide;

    /// <summary>1 for a job of the high tier.</summary>
    public int job_show_lv;

    /// <summary>0 for no cap.</summary>
    public int max_lv;

    string INamedRow.Name => name;
    internal IEnumerable<string> Aliases => add_a ?? [];

    /// <summary>Logs the upgrade lists that differ in length.</summary>
    public void Init()
    {
        if (!G_Fun.CompareListNum(up_k, up_v))
            TableFile.Warn("up_k, up_v", TableFile.Jobs, name);
        if (!G_Fun.CompareListNum(up_k, up_type))
            TableFile.Warn("up_k, up_type", TableFile.Jobs, name);
    }

    /// <summary>The job that this row belongs to.</summary>
    public string getTypeN() => string.IsNullOrEmpty(pre_n) ? name : pre_n;

    /// <summary>The label of the job's tier; <paramref name="to_s_dic"/> learns its untranslated form.</summary>
    public string getJobLV_S(IDictionary<string, string>? to_s_dic = null)
    {
        string tier = job_show_lv == 1 ? "高阶" : "低阶";
        string label = MultiLang.HB_S(new(tier), new(Words.Job));
        to_s_dic?[label] = tier + Words.Job;
        return label;
    }

    internal JobTypeDataOneD Alias(string aliasId, string aliasName) =>
        new() { id = aliasId, name = aliasName, up_k = up_k, up_v = up_v, up_type = up_type, ask_k = ask_k, ask_v = ask_v };
}
