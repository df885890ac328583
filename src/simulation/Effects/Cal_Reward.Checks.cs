namespace Ostravine.Simulation;

/// <summary>Overrules a comparison: 0 keeps it, 1 passes it and anything else fails it.</summary>
public delegate int ComparisonHook(string key, double now, double required, string word, CalRewardPassD? options);

public partial class Cal_Reward
{
    /// <summary>Set by the editor while it works out which events could happen.</summary>
    public static ComparisonHook? s_get_dic_cb;

    // Jobs may require each other, or themselves.
    private readonly HashSet<string> jobsUnderCheck = [];

    public static void SetGetDicCB(ComparisonHook? hook) => s_get_dic_cb = hook;

    /// <summary>Checks every item. The result names the first failure and sums what the others would take.</summary>
    public PassRewardD CheckCost(
        MP_Data pd, List<ZX_PD_CostOne> list, List<ZX_PD_CheckOne>? lines, string cost_type, CalRewardPassD? pass_d)
    {
        var result = new PassRewardD();
        foreach (var item in list)
        {
            if (CheckCost4And(item, lines, pd, cost_type, pass_d) is { } failure)
                result.check_unPass_cost ??= failure;
            else
                result.AddOne(item.n, 0, item.num);
        }
        return result;
    }

    /// <summary>Checks an item and all that is chained to it, and gives the first failure.</summary>
    public ZX_PD_CostOne? CheckCost4And(
        ZX_PD_CostOne item, List<ZX_PD_CheckOne>? lines, MP_Data pd, string cost_type, CalRewardPassD? pass_d)
    {
        ZX_PD_CostOne? first = null;
        for (var link = item; link is not null; link = link.and_cost)
        {
            var failure = CheckCostOne(link, lines, pd, cost_type, pass_d);
            first ??= failure;
        }
        return first;
    }

    /// <summary>Checks one item, by its key's own rule when it has one. Null means that it passed.</summary>
    public ZX_PD_CostOne? CheckCostOne(
        ZX_PD_CostOne item, List<ZX_PD_CheckOne>? lines, MP_Data pd, string cost_type, CalRewardPassD? pass_d)
    {
        var job = Check4Job(pd, item.n, lines, pass_d);
        var power = Check4Up4FT(pd, item.n, lines);
        if (job is { isUnNext: false })
            return job;
        if (power is { isUnNext: false })
            return power;
        return job is null && power is null ? Compare(item, lines, pd, cost_type, pass_d) : null;
    }

    /// <summary>For a job with requirements, checks those in its place; null for any other key.</summary>
    public ZX_PD_CostOne? Check4Job(MP_Data pd, string k, List<ZX_PD_CheckOne>? lines, CalRewardPassD? pass_d)
    {
        if (Tables.Jobs.getD4Name(k) is not { ask_k: { } keys } job || !jobsUnderCheck.Add(k))
            return null;
        try
        {
            List<ZX_PD_CostOne> asked = [.. keys.Zip(job.ask_v ?? [], (key, least) => new ZX_PD_CostOne(key, least))];
            return CheckCost(pd, asked, lines, Words.Requirement, pass_d).check_unPass_cost is { } unmet
                ? new(k, 0, new(Words.JobUnreachable, 0, new(unmet.n, unmet.num), k))
                : Passed(k);
        }
        finally
        {
            jobsUnderCheck.Remove(k);
        }
    }

    /// <summary>For the key "进阶战力", checks the power needed to leave the realm; null for any other key.</summary>
    public ZX_PD_CostOne? Check4Up4FT(MP_Data pd, string k, List<ZX_PD_CheckOne>? lines)
    {
        if (k != Words.PowerToAdvance)
            return null;
        double needed = pd.getNowExpD().tp_ft;
        double power = pd.getDicNum(Words.Power);
        AddListCheck(lines, Words.Power, needed, power, ">=", Words.Requirement, null);
        return power < needed ? SetUpPass("战力不足", 0) : Passed(k);
    }

    /// <summary>Leaves a display line, when lines are collected.</summary>
    public void AddListCheck(
        List<ZX_PD_CheckOne>? lines, string n, double num, double now, string judgment, string cost_type, ZX_PD_RandOne? r_one) =>
        lines?.Add(new(n, num, now, judgment, cost_type, r_one));

    /// <summary>The report of a failed item.</summary>
    public ZX_PD_CostOne SetUpPass(string n, double num) => new(n, num);

    /// <summary>Whether a key is judged by a rule of its own, and not by comparing its value.</summary>
    internal static bool HasOwnRule(string key) => key == Words.PowerToAdvance || Tables.Jobs.getD4Name(key)?.ask_k is not null;

    internal static bool MeansAnyMonth(string key, double value) => value == -1 && key == Words.Month;

    private static ZX_PD_CostOne Passed(string key) => new(key, 0) { isUnNext = true };

    private ZX_PD_CostOne? Compare(
        ZX_PD_CostOne item, List<ZX_PD_CheckOne>? lines, MP_Data pd, string category, CalRewardPassD? options)
    {
        string word = string.IsNullOrEmpty(item.s1) ? R_FixD.getFuHaoS(EffectCode.AtLeast) : item.s1;
        if (GetJudgment(word) is not { } symbol)
            return null;
        double now = MeansAnyMonth(item.n, item.num) ? -1 : pd.getDicNum(item.n);
        int ruling = s_get_dic_cb?.Invoke(item.n, now, item.num, word, options) ?? 0;
        AddListCheck(lines, item.n, item.num, now, symbol, category, item.r_one);
        bool holds = ruling == 0 ? JudgmentS(now, item.num, word) : ruling == 1;
        return holds ? null : SetUpPass(item.n, item.num);
    }
}
