namespace Ostravine.Simulation;

/// <summary>An event's condition, split and read once, because every step tests the condition of every event.</summary>
internal sealed class EventCondition
{
    private readonly (string? Keys, string? Values, string? Codes) source;
    private readonly (string Key, Formula Value, int Code)[] clauses = [];
    private readonly R_FixD? malformed;

    public EventCondition(EventOneD owner)
    {
        source = (owner.a_fix_k, owner.a_fix_v, owner.a_fix_type);
        if (PartList.Names(source.Keys) is { } keys
            && PartList.Formulas(source.Values) is { } values && values.Count >= keys.Count
            && PartList.Integers(source.Codes) is { } codes && codes.Count >= keys.Count)
            clauses = [.. keys.Zip(values, codes)];
        else
            malformed = R_FixD.Malformed($"the condition of {owner.name}");
    }

    /// <summary>False once the event's texts have been edited. Unedited ones are the same objects, so this is cheap.</summary>
    public bool IsCurrentFor(EventOneD owner) => source == (owner.a_fix_k, owner.a_fix_v, owner.a_fix_type);

    public R_FixD ToEffect() => malformed ?? R_FixD.getFixD(
        [.. clauses.Select(clause => clause.Key)],
        [.. clauses.Select(clause => clause.Value.ValueOrZero())],
        [.. clauses.Select(clause => clause.Code)]);

    /// <summary>What a check of <see cref="ToEffect"/> would answer, without building anything.</summary>
    public bool Holds(CharacterReading reading)
    {
        foreach (var (key, value, code) in clauses)
        {
            int comparison = code == EffectCode.Cost ? EffectCode.AtLeast : code;
            if (EffectCode.IsComparison(comparison) && !reading.Meets(key, comparison, value.ValueOrZero()))
                return false;
        }
        return malformed is null;
    }
}
