namespace Ostravine.Simulation;

/// <summary>The realm table: the ladder that turns experience into a level, for realms, jobs and properties alike.</summary>
public class ExpData : GIC
{
    private const string FallbackId = "5";

    public ExpDataD m_oData = new();

    /// <summary>The threshold of each level.</summary>
    public List<int> lv_exp = [];

    /// <summary>The experience that one action adds at each level.</summary>
    public List<int> do_add_exp = [];

    public void Init()
    {
        m_oData = TableFile.Parse<ExpDataD, ExpDataOneD>(TableFile.Realms, Tables.Package.getExpS());
        (lv_exp, do_add_exp) = ([], []);
        foreach (var (id, row) in m_oData.data)
        {
            if (row.idx < 0 || row.idx > lv_exp.Count)
                throw new ContentException(TableFile.Realms, id, $"idx {row.idx} does not follow the rows before it");
            lv_exp.Insert(row.idx, row.exp);
            do_add_exp.Insert(row.idx, row.add_exp);
        }
    }

    public OrderedDictionary<string, ExpDataOneD> getDic() => m_oData.data;

    public ExpDataD getD() => m_oData;

    public List<int> getLV_Exp() => lv_exp;

    public List<int> getDoAddExp() => do_add_exp;

    public int getDoAddExp(int now_lv) => do_add_exp[now_lv];

    /// <summary>The level of an amount of experience; 0 below the first threshold.</summary>
    public int getLV(double x, bool isMaxLV = false)
    {
        for (int level = 0; level < getMaxLv(); level++)
        {
            if (lv_exp[level] <= x && x < lv_exp[level + 1])
                return level;
        }
        return lv_exp.Count > 0 && x >= getMaxExp() ? getMaxLv() : 0;
    }

    /// <summary>Whether the level lies beyond the ladder.</summary>
    public bool isMax(int lv) => lv >= lv_exp.Count;

    public int getMaxLv() => lv_exp.Count - 1;

    /// <summary>The experience at which a level begins.</summary>
    public int getUpExp(int to_lv) => lv_exp[to_lv];

    public int getMaxExp() => lv_exp[^1];

    /// <summary>Whether the experience has reached the top of its level.</summary>
    public bool isFullMax(string? name, double now_exp)
    {
        int next = getLV(now_exp) + 1;
        return isMax(next) || now_exp >= lv_exp[next] - 1;
    }

    /// <summary>The realm with this index; failing that the one with id 5; failing that the nearer end of the ladder.</summary>
    public ExpDataOneD getD4Idx(int idx)
    {
        foreach (var row in getDic().Values)
        {
            if (row.idx == idx)
                return row;
        }
        return getDic().GetValueOrDefault(FallbackId) ?? getDic().GetAt(idx < 0 ? 0 : getDic().Count - 1).Value;
    }

    /// <summary>How a level scales effects and thresholds: not at all.</summary>
    public double getRate(int lv, bool isSum = false) => 1;

    /// <summary>The realm factor: 1, plus <paramref name="to_rate"/> for each level, the unfinished one in part.</summary>
    public double getJJ(double num, double to_rate = 0)
    {
        if (lv_exp.Count == 0 || num < lv_exp[0])
            return 1;
        int level = getLV(num);
        double progress = isMax(level + 1) ? 0 : Math.Min(1, (num - lv_exp[level]) / (lv_exp[level + 1] - lv_exp[level]));
        return (to_rate == 0 ? Calculate.default_jj_yazhi : to_rate) * (level + progress) + 1;
    }
}

/// <summary>The realm table as stored.</summary>
public class ExpDataD : TableD<ExpDataOneD>;

/// <summary>One realm, and one level of the ladder.</summary>
public class ExpDataOneD
{
    public string? id;

    /// <summary>The realm's name.</summary>
    public string jj_s = "";

    public int idx;
    public int exp;
    public int add_exp;

    /// <summary>The lifespan that the realm gives, in years.</summary>
    public int add_sm;

    /// <summary>The power needed to advance from the realm.</summary>
    public int tp_ft;
}
