namespace Ostravine.Simulation;

/// <summary>An event's condition, split and read once, because every step tests the condition of every event.</summary>
internal sealed class EventCondition
{
    private readonly (string? Keys, string? Values, string? Codes) source;
    private readonly Clause[] clauses = [];
    private readonly R_FixD? malformed;

    public EventCondition(EventOneD owner)
    {
        source = (owner.a_fix_k, owner.a_fix_v, owner.a_fix_type);
        if (PartList.Names(source.Keys) is { } keys
            && PartList.Formulas(source.Values) is { } values && values.Count >= keys.Count
            && PartList.Integers(source.Codes) is { } codes && codes.Count >= keys.Count)
            clauses = [.. keys.Select((key, index) => new Clause(key, values[index], codes[index]))];
        else
            malformed = R_FixD.Malformed($"the condition of {owner.name}");
    }

    /// <summary>False once the event's texts have been edited. Unedited ones are the same objects, so this is cheap.</summary>
    public bool IsCurrentFor(EventOneD owner) => source == (owner.a_fix_k, owner.a_fix_v, owner.a_fix_type);

    public R_FixD ToEffect() => malformed ?? R_FixD.getFixD(
        [.. clauses.Select(clause => clause.Key)],
        [.. clauses.Select(clause => clause.Value)],
        [.. clauses.Select(clause => clause.Code)]);

    /// <summary>What a check of <see cref="ToEffect"/> would answer, without building anything.</summary>
    public bool Holds(CharacterReading reading)
    {
        foreach (var clause in clauses)
        {
            int comparison = clause.Code == EffectCode.Cost ? EffectCode.AtLeast : clause.Code;
            if (EffectCode.IsComparison(comparison) && !reading.Meets(clause.Key, comparison, clause.Value))
                return false;
        }
        return malformed is null;
    }

    // With thousands of events a step mostly waits for memory, so a clause shares its key and holds a plain number itself.
    private readonly struct Clause(string key, Formula value, int code)
    {
        private readonly Formula? formula = value.Constant is null ? value : null;
        private readonly double number = value.Constant ?? 0;

        public string Key { get; } = string.Intern(key);
        public int Code { get; } = code;
        public double Value => formula?.ValueOrZero() ?? number;
    }
}
