namespace Ostravine;

/// <summary>The rules: how content changes a character, how options are judged and which actions are open.</summary>
public partial class Calculate
{
    /// <summary>What each realm counts for in a realm factor.</summary>
    public static int default_jj_yazhi = 8;

    private static ClientFun Hooks => GIC.G<ClientFun>();

    /// <summary>The default realm suppression, <see cref="default_jj_yazhi"/>.</summary>
    public static int getDefaultJJ_YZ() => default_jj_yazhi;

    /// <summary>The one door through which content changes a character. An event it names is returned, to be shown.</summary>
    public static EventOneD? AddPD_Num(MP_Data pd, string k, int v, string? from_n = null, AddPD_NumGo? add_g = null)
    {
        bool applies = add_g is not { isFlush: false };
        if (applies)
            MarkEnd(k);
        if (Tables.Properties.getD4Name(k) is { } property)
        {
            AddToProperty(pd, property, k, v, add_g);
            return null;
        }
        if ((k == Words.Year && applies) || (add_g is null && Tables.Talents.getD4Name(k) is not null))
            pd.AddDicNum(k, v);
        return Tables.Events.getD4Name(k);
    }

    /// <summary>The factor that another property puts on changes of this one.</summary>
    public static double getFixAddExpRate(PropertyDataOneD row, MP_Data pd, AddPD_NumGo? add_g = null)
    {
        if (string.IsNullOrEmpty(row.pro_fix_type))
            return 1;
        double factor = Math.Clamp(pd.getDicNum(row.pro_fix_type) / 100, 0.3, 3);
        if (factor != 1)
            add_g?.Add(row.pro_fix_type, factor - 1, 0);
        return factor;
    }

    /// <summary>The factor that talents put on gains. Games are balanced on its single precision.</summary>
    public static double getBuffFix(MP_Data pd, string k, AddPD_NumGo? add_g = null) =>
        1f + Tables.Talents.getAddRate(pd, k, add_g) / 100f;

    /// <summary>The character's level in a value or action; without a character, the level of <paramref name="num"/>.</summary>
    public static int getPD_LV(MP_Data? pd, string name, double num = -1, getPD_LV_Pass? pass = null)
    {
        name = Tables.Practice.getD4Name(name)?.ExperienceName ?? name;
        int experience = (int)(pd is null ? num : GetPD_Num(pd, name));
        pass?.now_exp = experience;
        return Math.Max(Tables.Realms.getLV(experience), pd?.getMaxLV(name) ?? -1);
    }

    /// <summary>The experience in a job, or the total of any other name.</summary>
    public static double GetPD_Num(MP_Data pd, string k) => Tables.Jobs.isJob(k) ? pd.getJob(k).exp : pd.getDicNum(k);

    /// <summary>A draw within a fraction of <paramref name="n"/> either way, both ends included.</summary>
    public static int getRangeRandInt(int n, float spread)
    {
        var (one, other) = ((int)((1 - spread) * n), (int)((1 + spread) * n));
        return (int)Manage.getRand().NextInt64(Math.Min(one, other), Math.Max(one, other) + 1L);
    }

    /// <summary>The score that a life has earned by its length.</summary>
    public static int getCZ_AddScore() => Math.Min(6, SaveData.GI().m_oTimeD.uYear / 15 + 1);

    /// <summary>Ends a timed buff and shows its end event.</summary>
    public static void RemoveBuff4Time(MP_Data pd, string s)
    {
        pd.RemoveBuff(s);
        if (!Game_KV.GI().isHideEvent && Tables.Events.getD4Name(Tables.Talents.getD4Name(s)?.end_event) is { } ending)
            Hooks.ShowEvent(ending);
    }

    /// <summary>How far an action comes in a day.</summary>
    public static int GetDayAddA() => 50;

    /// <summary>Adds 50 to every innate property.</summary>
    public static void InitPD4Base(MP_Data pd)
    {
        foreach (string name in Tables.Properties.getBaseDic().Keys)
            AddPD_Num(pd, name, 50);
    }

    /// <summary>Sets every aptitude to <paramref name="z"/>.</summary>
    public static void SetPD_ZZ(MP_Data pd, int z)
    {
        foreach (string name in Tables.Properties.getBaseDic().Keys.Except([Words.Lifespan, Words.Age]))
            pd.SetDicNum(name, z);
        pd.SetDicNum(Words.Lifespan, 20);
    }

    /// <summary>Every total, and the experience in every job.</summary>
    public static Dictionary<string, double> GetPD_AllNum(MP_Data pd)
    {
        var numbers = Totals(pd);
        foreach (var (name, job) in pd.getJobD().dic_job)
            numbers[name] = job.exp;
        return numbers;
    }

    /// <summary>Does an action once or, without <paramref name="isAdd"/>, takes back what it gives.</summary>
    public static void CalPD_Add(MP_Data pd, string n, bool isAdd)
    {
        if (Tables.Practice.getD4Name(n) is not { } practice)
            return;
        var current = new getPD_LV_Pass();
        int level = getPD_LV(pd, n, pass: current);
        if (Tables.Jobs.isJob(n) && (isAdd || !Tables.Realms.isFullMax(n, current.now_exp)))
            AddPD_Num(pd, practice.ExperienceName, (isAdd ? 1 : -1) * Math.Max(1, Tables.Realms.getDoAddExp(level)), n);
        practice.Practice4PD(pd, level, isAdd, RangeRand: false, isCal: true, isShowCenterMsg: false);
    }

    private static Dictionary<string, double> Totals(MP_Data pd) =>
        pd.getDicNum().ToDictionary(entry => entry.Key, entry => entry.Value.m_dNum);

    private static void MarkEnd(string key)
    {
        if (key == Words.GameOver)
        {
            SaveData.GI().game_end = true;
            Hooks.GameEnd();
        }
        else if (key == Words.Victory)
        {
            SaveData.GI().game_win = true;
            Hooks.GameWin();
        }
    }

    // The factor is at least 0.3 and nothing is rounded here, so a gain never vanishes.
    private static void AddToProperty(MP_Data pd, PropertyDataOneD property, string name, int amount, AddPD_NumGo? trace)
    {
        double change = getFixAddExpRate(property, pd, trace) * amount;
        if (property.is_limit_jj)
            pd.AddDicNum4LimitJJ(name, change, null, trace);
        else
            pd.AddDicNum(name, change, trace);
    }
}
