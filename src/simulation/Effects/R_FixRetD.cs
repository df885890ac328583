namespace Ostravine.Simulation;

/// <summary>A resolved effect: requirements, costs and rewards.</summary>
public class R_FixRetD
{
    public List<ZX_PD_CostOne> ask_list = [];
    public List<ZX_PD_CostOne> cost_list = [];
    public List<ZX_PD_RewardOne> reward_list = [];

    private bool isMalformed;

    /// <summary>Checks the effect and, with <paramref name="isCal"/>, applies it. Null means that it passed.</summary>
    /// <param name="can">Collects the display lines.</param>
    public PassRewardD? DoAction(
        MP_Data pd, bool isCal, bool isShowCenterMsg, string? name, CanDoS_C? can = null, CalRewardPassD? pass_d = null)
    {
        pass_d ??= new() { event_n = name };
        List<ZX_PD_CheckOne> lines = [];
        var failure = isMalformed
            ? new PassRewardD { check_unPass_cost = new(Words.None, 0) }
            : GIC.G<Cal_Reward>().CalReward(pd, ask_list, cost_list, reward_list, isCal, lines, pass_d);
        if (can is not null)
            (can.l_ck ??= []).AddRange(lines);
        if (isShowCenterMsg)
            failure?.ShowMsg(name, false);
        return failure;
    }

    internal static R_FixRetD Malformed() => new() { isMalformed = true };
}

/// <summary>The options of a check.</summary>
public class CalRewardPassD
{
    /// <summary>The name used in failure texts.</summary>
    public string? event_n;

    /// <summary>List the rewards as display lines too.</summary>
    public bool isLC_AddReward;
}
