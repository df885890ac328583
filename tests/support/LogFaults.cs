using System.Text.RegularExpressions;

namespace Ostravine.Testing;

/// <summary>
/// Tells the log lines that report a fault: every error, and every line that carries an exception. A catch-all that logs a
/// slip and goes on would hide it from a test otherwise. A test names the lines that it brings about on purpose.
/// </summary>
public static partial class LogFaults
{
    /// <summary>
    /// What the game tells the author of a flawed game, without the stack of an exception. Tests that play damaged or
    /// randomly written games bring these about on purpose; an author's text may hold line breaks.
    /// </summary>
    [GeneratedRegex("""
        \A(?!.*\n\s+at\s)
        (getV4Cal\ Error\ |addOne\ |AddBuff\ |CheckJob1\ |CheckProperty\ |The\ effect\ of\ .*\ has\ a\ list\ |
        The\ judgement\ .*\ lacks\ a\ number|.*\ \((config_\w+\.json|e_sd_s),\ row\ .*\)\z)
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline)]
    public static partial Regex ContentFlaws { get; }

    [GeneratedRegex(@"\w+Exception\b|\n\s+at\s")]
    private static partial Regex CarriesAnException { get; }

    /// <summary>The first line that reports a fault and that <paramref name="expected"/> does not name.</summary>
    public static string? First(IEnumerable<(LogLevel Level, string Text)> lines, params Regex[] expected) =>
        lines.FirstOrDefault(line => IsFault(line, expected)).Text;

    private static bool IsFault((LogLevel Level, string Text) line, Regex[] expected) =>
        line.Text.StartsWith(Log.UnhandledPrefix)
        || ((line.Level == LogLevel.Error || CarriesAnException.IsMatch(line.Text))
            && !expected.Any(pattern => pattern.IsMatch(line.Text)));
}
