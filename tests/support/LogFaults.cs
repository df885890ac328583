using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Ostravine.Testing;

/// <summary>
/// Tells the log lines that report a fault: every error, every line that carries an exception, and every line that repeats
/// the message of an exception thrown in this process. A catch-all that logs a slip and goes on would hide it from a test
/// otherwise, whether it logs the slip as an error, as a warning or as a plain line. A test names the lines that it brings
/// about on purpose; a slip of the code is never one of them.
/// </summary>
public static partial class LogFaults
{
    // Short messages would be found inside ordinary lines by chance.
    private const int ShortestMessage = 8;
    private const int MostMessages = 20_000;

    private static readonly ConcurrentDictionary<string, bool> ThrownMessages = new();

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

    /// <summary>Exceptions that only a mistake of the code throws, whatever the content; no content flaw explains them.</summary>
    [GeneratedRegex("""
        \b(NullReference|IndexOutOfRange|InvalidCast|KeyNotFound|Argument(Null|OutOfRange)?|InvalidOperation|NotImplemented
        |NotSupported)Exception\b
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex NamesASlip { get; }

    // The game and its server throw these to tell an author or a player what is wrong, and show their messages on purpose.
    private static readonly string[] MeantToBeShown = ["InvalidDataException", "ContentException", "Refusal"];

    static LogFaults() => AppDomain.CurrentDomain.FirstChanceException += (_, thrown) =>
    {
        string type = thrown.Exception.GetType().Name;
        if (thrown.Exception.Message is { Length: >= ShortestMessage } message && !MeantToBeShown.Contains(type)
            && ThrownMessages.Count < MostMessages)
            ThrownMessages[message] = NamesASlip.IsMatch(type);
    };

    /// <summary>Starts to remember the messages of thrown exceptions; every sandbox calls it before its game runs.</summary>
    public static void Watch() { }

    /// <summary>The first line that reports a fault and that <paramref name="expected"/> does not name.</summary>
    public static string? First(IEnumerable<(LogLevel Level, string Text)> lines, params Regex[] expected) =>
        lines.FirstOrDefault(line => IsFault(line, expected)).Text;

    private static bool IsFault((LogLevel Level, string Text) line, Regex[] expected)
    {
        if (line.Text.StartsWith(Log.UnhandledPrefix) || NamesASlip.IsMatch(line.Text) || RepeatsAThrown(line.Text, slip: true))
            return true;
        return (line.Level == LogLevel.Error || CarriesAnException.IsMatch(line.Text) || RepeatsAThrown(line.Text, slip: false))
            && !expected.Any(pattern => pattern.IsMatch(line.Text));
    }

    private static bool RepeatsAThrown(string text, bool slip) =>
        text.Length >= ShortestMessage && ThrownMessages.Any(thrown => thrown.Value == slip && text.Contains(thrown.Key));
}
