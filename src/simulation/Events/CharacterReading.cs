namespace Ostravine.Simulation;

/// <summary>A character's values during one search for events. Nothing changes meanwhile, so each is worked out once.</summary>
internal sealed class CharacterReading(MP_Data character)
{
    // Null marks a key that has no lasting value to compare.
    private readonly Dictionary<string, double?> values = [];

    public MP_Data Character => character;

    public bool Meets(string key, int comparison, double target)
    {
        if (!values.TryGetValue(key, out double? known))
            values[key] = known = HasLastingValue(key) ? character.getDicNum(key) : null;
        if (known is double now)
            return EffectCode.Holds(Cal_Reward.MeansAnyMonth(key, target) ? -1 : now, comparison, target);
        var requirement = new ZX_PD_CostOne(key, target, s1: R_FixD.getFuHaoS(comparison));
        return GIC.G<Cal_Reward>().CheckCostOne(requirement, null, character, Words.Requirement, null) is null;
    }

    // Luck is drawn anew for every clause, also where it is a part of a property.
    private static bool HasLastingValue(string key) => !Cal_Reward.HasOwnRule(key) && !Tables.Properties.isContainAdd(key, Words.Luck);
}
