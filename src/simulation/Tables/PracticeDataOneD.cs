namespace Ostravine.Simulation;

/// <summary>One action.</summary>
public class PracticeDataOneD : INamedRow
{
    public string? id;
    public string name = "";

    /// <summary>The group in the action menu.</summary>
    public string? type;

    /// <summary>The value whose level applies; empty for the action's own name.</summary>
    public string? exp_type;

    public List<string>? fix_k;
    public List<double>? fix_v;
    public List<int>? fix_type;

    /// <summary>Non-zero for an item that is not scaled by level.</summary>
    public List<int>? fix4Unlv;

    /// <summary>Listed only while it can be done.</summary>
    public bool can_do_show;

    string INamedRow.Name => name;
    internal string ExperienceName => string.IsNullOrEmpty(exp_type) ? name : exp_type;

    /// <summary>Logs the effect lists that differ in length.</summary>
    public void Init()
    {
        if (!G_Fun.CompareListNum(fix_k, fix_v))
            TableFile.Warn("fix_k, fix_v", TableFile.Practice, name);
        if (!G_Fun.CompareListNum(fix_k, fix4Unlv))
            TableFile.Warn("fix_k, fix4Unlv", TableFile.Practice, name);
        if (!G_Fun.CompareListNum(fix_k, fix_type))
            TableFile.Warn("fix_k, fix_type", TableFile.Practice, name);
    }

    public R_FixRetD getResult(int lv, bool isAdd, bool RangeRand) =>
        R_FixD.getFixD(fix_k, fix_v, fix_type, fix4Unlv).getResult(isAdd, RangeRand, lv);

    /// <summary>Tests the action and, with <paramref name="isCal"/>, does it. Its amounts are never spread at random.</summary>
    public PassRewardD? Practice4PD(
        MP_Data pd, int lv, bool isAdd, bool RangeRand, bool isCal, bool isShowCenterMsg, CanDoS_C? can = null) =>
        getResult(lv, isAdd, RangeRand: false).DoAction(pd, isCal, isShowCenterMsg, name, can);

    /// <summary>Makes the action require the job <paramref name="s"/>.</summary>
    public void addJobAsk(string s)
    {
        (fix_k ??= []).Add(s);
        (fix_v ??= []).Add(1);
        (fix_type ??= []).Add(EffectCode.AtLeast);
        (fix4Unlv ??= []).Add(0);
    }
}
