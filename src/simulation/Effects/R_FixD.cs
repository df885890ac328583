namespace Ostravine.Simulation;

/// <summary>An effect as content writes it: parallel lists of keys, values and <see cref="EffectCode"/>s.</summary>
public class R_FixD
{
    private const float Spread = 0.2f;

    public List<string>? fix_k;
    public List<double>? fix_v;
    public List<int>? fix_type;

    /// <summary>Non-zero for an item that is not scaled by level.</summary>
    public List<int>? fix4Unlv;

    /// <summary>1 for an item that is scaled by the summed level rate.</summary>
    public List<int>? fix_4UnLvSum;

    /// <summary>How the option's judgement went; null for an effect that is no option's.</summary>
    public R_FixD_PassD? passD;

    /// <summary>1 when the event window offers to skip the event for an ad.</summary>
    public double e_skip_ads;

    private bool isMalformed;

    public static R_FixD getFixD(
        List<string>? fix_k, List<double>? fix_v, List<int>? fix_type, List<int>? fix4Unlv = null, R_FixD_PassD? passD = null,
        List<int>? fix_4UnLvSum = null) => new()
        {
            fix_k = fix_k,
            fix_v = fix_v,
            fix_type = fix_type,
            fix4Unlv = fix4Unlv,
            passD = passD,
            fix_4UnLvSum = fix_4UnLvSum,
        };

    /// <summary>The comparison word of a code; empty for any other code.</summary>
    public static string getFuHaoS(int code) => Array.Find(EffectCode.Comparisons, one => one.Code == code).Word ?? "";

    /// <summary>The code of a comparison word; 0 for any other text.</summary>
    public static int getFuHaoS_Back(string? word) => Array.Find(EffectCode.Comparisons, one => one.Word == word).Code;

    /// <summary>The code of a comparison symbol; 0 for any other text.</summary>
    public static int getFuHaoS_Back2(string? symbol) => getFuHaoS_Back(Cal_Reward.GetJudgmentBack(symbol));

    /// <summary>Adds a requirement to the one chain that all comparisons of an effect form.</summary>
    public static void AddAskList(List<ZX_PD_CostOne> list, ZX_PD_CostOne requirement)
    {
        if (list.Find(item => item.is_compare) is not { } link)
        {
            requirement.is_compare = true;
            list.Add(requirement);
            return;
        }
        while (link.and_cost is not null)
            link = link.and_cost;
        link.and_cost = requirement;
    }

    /// <summary>Sorts the items into requirements, costs and rewards. Without <c>isAdd</c>, gains are costs.</summary>
    public R_FixRetD getResult(bool isAdd, bool RangeRand, int lv)
    {
        if (isMalformed)
            return R_FixRetD.Malformed();
        if (fix_k is { Count: > 0 } keys && !HasEveryEntry(keys))
            return Malformed(passD?.e_n ?? string.Join('~', keys)).getResult(isAdd, RangeRand, lv);
        var effect = new R_FixRetD();
        bool isFirstGate = true;
        foreach (var (i, key) in (fix_k ?? []).Index())
        {
            double value = ScaledValue(i, lv);
            int code = fix_type![i];
            if (EffectCode.IsComparison(code))
                AddAskList(effect.ask_list, new(key, value, s1: getFuHaoS(code)));
            else if (code == EffectCode.Gain && isAdd)
                effect.reward_list.Add(Reward(i, key, RangeRand ? SpreadOut(value) : value));
            else if (code == (isAdd ? EffectCode.Cost : EffectCode.Gain))
                effect.cost_list.Add(new(key, value, r_one: GateOf(i)));
        }
        return effect;

        ZX_PD_RewardOne Reward(int item, string key, double amount) =>
            new(key, amount, rate: 100, v: 0, show_rate: Chance(item), isSuc: Applies(item), GateOf(item));

        ZX_PD_RandOne? GateOf(int item)
        {
            var gate = Applies(item) ? Gate(isFirstGate) : null;
            isFirstGate &= gate is null;
            return gate;
        }
    }

    /// <summary>Stands in for an effect that cannot be read: it is logged, and fails every check.</summary>
    internal static R_FixD Malformed(string source)
    {
        Log.Error($"The effect of {source} has a list that is too short, or a value that is no number.");
        return new() { isMalformed = true };
    }

    private static int SpreadOut(double value) => Math.Max(1, Calculate.getRangeRandInt((int)value, Spread));

    private bool HasEveryEntry(List<string> keys) =>
        !keys.Contains(null!) && fix_v?.Count >= keys.Count && fix_type?.Count >= keys.Count
        && (passD?.list_f_r_type is not { } outcomes || outcomes.Count >= keys.Count);

    private double ScaledValue(int i, int level) => fix4Unlv?.ElementAtOrDefault(i) is null or 0
        ? fix_v![i] * Tables.Realms.getRate(level, fix_4UnLvSum?.ElementAtOrDefault(i) == 1)
        : fix_v![i];

    private bool Applies(int i) => passD?.list_f_r_type is not { } types || (types[i] == 0) == passD.isSuc;

    private int Chance(int i) => (int)(passD?.pass_dic_f_r?.GetValueOrDefault($"{i}", 100) ?? 100);

    /// <summary>The judgement that is shown beside an item; null when the option has none.</summary>
    private ZX_PD_RandOne? Gate(bool isFirst) =>
        passD is { list_r_k: [{ } key and not Words.None, ..], list_r_v: [var value, ..] }
            ? new(key, value, isFirst, isUnLV: true, passD.e_n, passD.r_rand4UnLvSum, passD.rand_jj_fix)
            : null;
}
