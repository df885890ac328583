namespace Ostravine.Simulation;

/// <summary>Checks a resolved effect against a character, and applies it.</summary>
public partial class Cal_Reward : GIC
{
    /// <summary>The symbol of a comparison word, or null.</summary>
    public static string? GetJudgment(string? word) => Array.Find(EffectCode.Comparisons, one => one.Word == word).Symbol;

    /// <summary>The word of a comparison symbol, or null.</summary>
    public static string? GetJudgmentBack(string? symbol) => Array.Find(EffectCode.Comparisons, one => one.Symbol == symbol).Word;

    /// <summary>Compares by a symbol; false for an unknown one.</summary>
    public static bool JudgmentS_FuHao(double now, double to, string? symbol) =>
        EffectCode.Holds(now, R_FixD.getFuHaoS_Back2(symbol), to);

    /// <summary>Compares by a comparison word; false for an unknown one.</summary>
    public static bool JudgmentS(double now, double to, string? word) => EffectCode.Holds(now, R_FixD.getFuHaoS_Back(word), to);

    /// <summary>Gives the first failure, or null. Nothing is applied unless everything passes.</summary>
    public PassRewardD? CalReward(
        MP_Data pd, List<ZX_PD_CostOne> ask_list, List<ZX_PD_CostOne> cost_list, List<ZX_PD_RewardOne> reward_list, bool isCal,
        List<ZX_PD_CheckOne>? lines, CalRewardPassD? pass_d)
    {
        if (pass_d is { isLC_AddReward: true })
            lines?.AddRange(reward_list.Select(RewardLine));
        var requirements = CheckCost(pd, ask_list, lines, Words.Requirement, pass_d);
        var costs = CheckCost(pd, cost_list, lines, Words.Cost, pass_d);
        if (requirements.check_unPass_cost is not null)
            return requirements;
        if (costs.check_unPass_cost is not null)
            return costs;
        if (isCal)
        {
            FlushAddDic(costs, pd);
            FlushAddDic(Earned(reward_list), pd);
        }
        return null;
    }

    /// <summary>Rolls each reward at its own rate.</summary>
    public PassRewardD CheckReward(List<ZX_PD_RewardOne> reward_list)
    {
        var won = new PassRewardD();
        foreach (var reward in reward_list.Where(reward => Dice.Passes(reward.rate)))
            won.AddOne(reward.n, Math.Max(0, reward.num), Math.Max(0, -reward.num));
        return won;
    }

    /// <summary>Applies the amounts of a passed check, and shows the last event that they name.</summary>
    public void FlushAddDic(PassRewardD result, MP_Data pd)
    {
        if (result.check_unPass_cost is not null)
            return;
        EventOneD? followUp = null;
        foreach (var entry in result.dic.Values)
        {
            if (entry.add != 0)
                followUp = Calculate.AddPD_Num(pd, entry.n, (int)Math.Round(entry.add)) ?? followUp;
            if (entry.sub != 0)
                followUp = Calculate.AddPD_Num(pd, entry.n, (int)Math.Round(-entry.sub)) ?? followUp;
        }
        if (followUp is null)
            return;
        SaveData.GI().AddRandE_Save(followUp.name, Words.Event, true, followUp.name);
        GIC.G<ClientFun>().ShowEvent(followUp);
    }

    // Keyed by position, so that two rewards of one name are rounded and scaled each by itself.
    private static PassRewardD Earned(List<ZX_PD_RewardOne> rewards)
    {
        var earned = new PassRewardD();
        foreach (var (index, reward) in rewards.Index().Where(entry => entry.Item.isSuc))
            earned.dic[$"{index}"] = new(reward.n, Math.Max(0, reward.num), Math.Max(0, -reward.num));
        return earned;
    }

    private static ZX_PD_CheckOne RewardLine(ZX_PD_RewardOne reward) =>
        new(reward.n, reward.num, 0, null, Words.Reward, reward.r_one, reward.show_rate)
        {
            isReward = true,
            isSuc = reward.isSuc,
        };
}
