namespace Ostravine;

public partial class Calculate
{
    /// <summary>Rates one key of a judgement: 100 when it is met and 0 when not. The key "无" is a plain chance.</summary>
    public static int getEventRandRate(
        string k, double v, MP_Data pd, bool isUnLv, int e_lv, EventPassD? pass = null, string? r_rand4UnLvSum = null,
        double rand_jj_fix = 0)
    {
        Hooks.EventRandKV(k, v);
        if (k == Words.None)
            return (int)v;
        double now = pd.getDicNum(k);
        double threshold = v;
        if (k == Words.Luck)
        {
            pass?.rand_rate = v;
            threshold = v == 0 ? -1 : 100 - v;
            if (threshold == 0)
                return 100;
        }
        if (!isUnLv)
        {
            double levelRate = Tables.Realms.getRate(e_lv, r_rand4UnLvSum == "1");
            threshold *= levelRate;
            pass?.fix_rate = levelRate;
        }
        int rate = now >= threshold ? 100 : 0;
        pass?.list_rand.Add(new(k, threshold, isUnLv ? 1 : 0, rate));
        return rate;
    }

    /// <summary>Judges option <paramref name="a"/> of event <paramref name="n"/> for the current character.</summary>
    /// <param name="event_n">The event of which a success counts a run.</param>
    /// <param name="isRun">Record the outcome in the life.</param>
    public static bool getIsEventA_Rand(
        string n, string a, string r_k, string? r_v, string? r_unLv, int e_lv, string? event_n, bool isRun,
        EventPassD? pass = null, string? r_rand4UnLvSum = null, double rand_jj_fix = 0)
    {
        string record = $"{n}_{a}";
        string[] keys = r_k.Split('~');
        if (PartList.Numbers(r_v) is not { } values || values.Count < keys.Length)
        {
            Log.Error($"The judgement {record} lacks a number for one of its keys.");
            return false;
        }
        Hooks.ClearRandKV();
        var life = SaveData.GI();
        bool succeeded = true;
        // Keys after a failed one are rated too: the log of them all is shown as the reason of a death.
        foreach (var (key, value) in keys.Zip(values))
        {
            int rate = getEventRandRate(key, value, life.m_oPlayer, isUnLv: true, e_lv, pass, r_rand4UnLvSum, rand_jj_fix);
            succeeded &= Dice.Passes(rate);
        }
        if (isRun)
            life.AddRandE_Save(record, "事件_选项", succeeded, succeeded ? event_n : null);
        return succeeded;
    }
}
