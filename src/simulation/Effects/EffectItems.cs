namespace Ostravine.Simulation;

/// <summary>The kinds of effect item.</summary>
public enum ZX_PD_E { 无 = -1, 增加, 消耗, 要求 }

/// <summary>A name and an amount.</summary>
public class ZX_PD_GenBase(string n, double num)
{
    public string n = n;
    public double num = num;
}

/// <summary>A requirement or a cost, and also the report of one that failed.</summary>
public class ZX_PD_CostOne(string n, double num, ZX_PD_CostOne? next_cost = null, string? s1 = null, ZX_PD_RandOne? r_one = null)
    : ZX_PD_GenBase(n, num)
{
    /// <summary>The next link in the explanation of a failure.</summary>
    public ZX_PD_CostOne? next_cost = next_cost;

    /// <summary>The next requirement that must hold as well.</summary>
    public ZX_PD_CostOne? and_cost;

    /// <summary>The comparison word, empty for "at least"; in the report of a job's requirements, the job.</summary>
    public string? s1 = s1;

    public string? r_k;

    /// <summary>Marks the answer of a special check as "handled, and passed".</summary>
    public bool isUnNext;

    /// <summary>The head of a chain of requirements.</summary>
    public bool is_compare;

    public double r_v;
    public ZX_PD_RandOne? r_one = r_one;

    /// <summary>The root cause of a failure.</summary>
    public ZX_PD_CostOne GetLastCost() => next_cost?.GetLastCost() ?? this;

    /// <summary>Appends this requirement and those chained to it.</summary>
    public void getAndList(List<ZX_PD_CostOne> list)
    {
        for (var link = this; link is not null; link = link.and_cost)
            list.Add(link);
    }
}

/// <summary>A reward.</summary>
public class ZX_PD_RewardOne(string n, double num, int rate, int v, int show_rate, bool isSuc, ZX_PD_RandOne? r_one)
    : ZX_PD_GenBase(n, num)
{
    /// <summary>It belongs to the outcome that came about.</summary>
    public bool isSuc = isSuc;

    public ZX_PD_RandOne? r_one = r_one;
    public int rate = rate;
    public int v = v;

    /// <summary>The chance that is shown; 100 is certain.</summary>
    public int show_rate = show_rate;
}

/// <summary>The first key and threshold of an option's judgement, carried along for display.</summary>
public class ZX_PD_RandOne(
    string r_k, double r_v, bool is_init, bool isUnLV, string? e_n, string? r_rand4UnLvSum, double rand_jj_fix)
{
    public string r_k = r_k;
    public string? e_n = e_n;
    public string? r_rand4UnLvSum = r_rand4UnLvSum;
    public double r_v = r_v;
    public double rand_jj_fix = rand_jj_fix;

    /// <summary>Set on the first item that carries the judgement.</summary>
    public bool is_init = is_init;

    public bool isUnLV = isUnLV;
}

/// <summary>One display line: what an effect asks for or gives, beside what the character has.</summary>
public class ZX_PD_CheckOne(
    string n, double num, double now, string? judgment, string cost_type, ZX_PD_RandOne? r_one = null, double show_rate = 0)
    : ZX_PD_GenBase(n, num)
{
    public bool isReward;
    public bool isSuc = true;
    public double now = now;
    public double show_rate = show_rate;

    /// <summary>The comparison symbol.</summary>
    public string? judgment = judgment;

    /// <summary>The category: requirement, cost or reward.</summary>
    public string cost_type = cost_type;

    public ZX_PD_RandOne? r_one = r_one;

    /// <summary>The line as it is logged.</summary>
    public string toS() => $"n-{n} num-{num} now-{now} j-{judgment} c-{MultiLang.S(cost_type)}";

    /// <summary>Whether the comparison holds.</summary>
    public bool isB() => Cal_Reward.JudgmentS_FuHao(now, num, judgment);
}
