namespace Ostravine.Simulation;

/// <summary>The type codes of effect items and condition clauses, with the word and the symbol of each comparison.</summary>
public static class EffectCode
{
    public const int Gain = 0;
    public const int Cost = 1;
    public const int AtLeast = 2;
    public const int Equal = 3;
    public const int Less = 4;
    public const int More = 5;
    public const int AtMost = 6;

    /// <summary>In the order in which a clause is searched for them: ">=" before the ">" and "=" that it contains.</summary>
    public static readonly (int Code, string Word, string Symbol)[] Comparisons =
        [(AtLeast, "大于等于", ">="), (More, "大于", ">"), (AtMost, "小于等于", "<="), (Less, "小于", "<"), (Equal, "等于", "=")];

    internal static bool IsComparison(int code) => code is >= AtLeast and <= AtMost;

    internal static bool Holds(double now, int code, double target) => code switch
    {
        AtLeast => now >= target,
        Equal => now == target,
        Less => now < target,
        More => now > target,
        AtMost => now <= target,
        _ => false,
    };
}
