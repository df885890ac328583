namespace Ostravine.Simulation;

/// <summary>The effect of upgrading one job.</summary>
public class JobTypeUpData
{
    public string? name;
    public List<string> up_k = [];
    public List<double> up_v = [];
    public List<int> up_type = [];

    /// <summary>Tests the upgrade and, with <paramref name="isCal"/>, applies it. Null means that it passed.</summary>
    public PassRewardD? DoAction(int lv, MP_Data mp, CanDoS_C? c, bool isCal, bool isShow, bool is_add_ret = false)
    {
        var template = R_FixD.getFixD(up_k, up_v, up_type, fix_4UnLvSum: [.. up_k.Select(_ => 1)]);
        var effect = template.getResult(isAdd: true, RangeRand: false, lv);
        var outcome = effect.DoAction(mp, isCal, isShow, name, c);
        if (is_add_ret)
            outcome?.r_fix_d = effect;
        return outcome;
    }
}
