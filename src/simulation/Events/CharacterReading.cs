namespace Ostravine.Simulation;

/// <summary>A character's values during one search for events. Nothing changes meanwhile, so each is worked out once.</summary>
internal sealed class CharacterReading(MP_Data character)
{
    private readonly EventG events = Tables.Events;
    private readonly PropertyData properties = Tables.Properties;
    private readonly Dictionary<string, double?> values = [];

    public MP_Data Character => character;

    public bool Meets(string key, int comparison, double target)
    {
        if (LastingValue(key) is double now)
            return EffectCode.Holds(Cal_Reward.MeansAnyMonth(key, target) ? -1 : now, comparison, target);
        var requirement = new ZX_PD_CostOne(key, target, s1: R_FixD.getFuHaoS(comparison));
        return GIC.G<Cal_Reward>().CheckCostOne(requirement, null, character, Words.Requirement, null) is null;
    }

    /// <summary>Null for a key that the effect engine must judge each time.</summary>
    private double? LastingValue(string key)
    {
        if (values.TryGetValue(key, out double? value))
            return value;
        // Luck is drawn anew for every clause, also where it is a part of a property.
        if (!Cal_Reward.HasOwnRule(key) && !properties.isContainAdd(key, Words.Luck))
            value = character.getDicNum(key);
        // A game has thousands of events and asks about each once or twice: keeping those costs more than it saves.
        if (events.getD4Name(key) is null)
            values[key] = value;
        return value;
    }
}
