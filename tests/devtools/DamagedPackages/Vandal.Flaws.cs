using System.Text.RegularExpressions;

namespace Ostravine.DevTools.Tests;

/// <summary>
/// The log lines that the damage explains. A line of a flaw that the package does not have is a fault, since only the game's
/// own slip can have written it.
/// </summary>
internal sealed partial class Vandal
{
    private readonly HashSet<Flaw> flaws = [];

    private enum Flaw { Anything, Formula, Condition, Name, StartingSave }

    /// <summary>The log lines that the flaws of the package explain.</summary>
    public Regex[] Explained => flaws.Contains(Flaw.Anything) ? [LogFaults.ContentFlaws] : [.. flaws.Select(LinesOf)];

    private static Regex LinesOf(Flaw flaw) => flaw switch
    {
        Flaw.Formula => FormulaLines,
        Flaw.Condition => ConditionLines,
        Flaw.Name => NameLines,
        _ => StartingSaveLines,
    };

    [GeneratedRegex("""
        \A(?!.*\n\s+at\s)(getV4Cal\ Error\ |The\ effect\ of\ .*\ has\ a\ list\ |The\ judgement\ .*\ lacks\ a\ number)
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline)]
    private static partial Regex FormulaLines { get; }

    [GeneratedRegex(@"\A(?!.*\n\s+at\s)(fuhao\ error2?|The\ year\ of\ .*\ is\ no\ whole\ number)\ \(config_event\.json,\ row\ .*\)\z",
        RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline)]
    private static partial Regex ConditionLines { get; }

    [GeneratedRegex("""
        \A(?!.*\n\s+at\s)(addOne\ |AddBuff\ |CheckJob1\ |CheckProperty\ |
        (PropertyDataOneD\ Init|PD_Buff\ InitOver).*\ \(config_\w+\.json,\ row\ .*\)\z)
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline)]
    private static partial Regex NameLines { get; }

    [GeneratedRegex(@"\A(?!.*\n\s+at\s).*\ \(e_sd_s,\ row\ .*\)\z", RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline)]
    private static partial Regex StartingSaveLines { get; }

    private void Has(params Flaw[] more) => flaws.UnionWith(more);
}
