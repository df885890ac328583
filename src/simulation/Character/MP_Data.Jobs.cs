namespace Ostravine;

public partial class MP_Data
{
    public MP_JobD getJobD() => m_oJobD;

    public Dictionary<string, MP_JobOneD> getJobDicD() => m_oJobD.dic_job.Copies();

    /// <summary>The record of a job; a new one is kept only with <paramref name="isAdd"/>.</summary>
    public MP_JobOneD getJob(string n, bool isAdd = false)
    {
        var job = m_oJobD.dic_job.GetValueOrDefault(n) ?? new(n, 0);
        if (isAdd)
            m_oJobD.dic_job[n] = job;
        return job;
    }

    public int getJobLV(string n) => Tables.Realms.getLV(getJob(n).exp);

    /// <summary>The level of the job with the most experience.</summary>
    public int getMaxLV() => Tables.Realms.getLV(m_oJobD.dic_job.Values.Max(job => (int?)job.exp) ?? 0);

    /// <summary>Changes the experience in a job, which never loses a level.</summary>
    /// <param name="isCheckLV">Stop short of the next level.</param>
    /// <param name="isHide">Rise through the levels unasked, up to the cap of the job <paramref name="from_n"/>.</param>
    public void AddJobExp(string k, double v, bool isCheckLV, bool isHide, string? from_n = null, AddPD_NumGo? add_g = null)
    {
        double change = WithTalents(k, v, add_g);
        var ladder = Tables.Realms;
        if (add_g is { isFlush: false } || ladder.isMax(0))
            return;
        var job = getJob(k, isAdd: true);
        int level = ladder.getLV(job.exp);
        int result = (int)Math.Round(job.exp + change);
        if (change < 0 && result < ladder.getUpExp(level))
            (result, change) = (ladder.getUpExp(level), ladder.getUpExp(level) - job.exp);
        if (isHide && JobCap(string.IsNullOrEmpty(from_n) ? k : from_n) is int cap && result > cap)
        {
            (result, change) = (cap, cap - job.exp);
            ReportFull(k, cap, from_n);
        }
        if (change == 0)
            return;
        if (isCheckLV && !isHide && !ladder.isMax(level + 1) && result >= ladder.getUpExp(level + 1) - 1)
        {
            result = ladder.getUpExp(level + 1) - 1;
            ReportFull(k, result, k);
        }
        job.exp = Math.Max(0, result);
        Hooks.PD_ChangeKV(k, change, "经验");
        if (Game_KV.GI().isShowGet)
            G_Fun.Print($"{k} 经验 变化 {G_Fun.NumAddOrSubString(change, " ", false)} {job.exp}", "AddJobExp2");
    }

    // A cap beyond the ladder can never be reached, so it is none.
    private static int? JobCap(string job) =>
        Tables.Jobs.getD4Name(job)?.max_lv is int level and > 0 && !Tables.Realms.isMax(level)
            ? Tables.Realms.getUpExp(level)
            : null;

    private static void ReportFull(string job, int experience, string? action)
    {
        if (!Game_KV.GI().isShowFullMax)
            return;
        G_Fun.Print($"{job} 已满 {experience}");
        if (!string.IsNullOrEmpty(action))
            Hooks.FullExp(action);
    }
}
