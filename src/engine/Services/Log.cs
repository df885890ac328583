namespace Ostravine.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Any thread may write to it; the program decides where the lines go.</summary>
public static class Log
{
    /// <summary>What a concealed text reads as in the log.</summary>
    public const string Hidden = "***";

    // A shorter secret would hide every such number of the log. None reaches a line by a path that is not closed on its
    // own: URLs are masked, and dialogs that show a password do not log their text.
    private const int ShortestConcealed = 4;

    private static readonly Lock Concealing = new();

    // Replaced whole, never changed, so that a line written on another thread reads one list or the other.
    private static volatile string[] concealed = [];

    public static event Action<LogLevel, string>? Written;

    public static void Info(string? text) => Write(LogLevel.Info, text);

    public static void Warning(string? text) => Write(LogLevel.Warning, text);

    public static void Error(string? text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Keeps a secret, such as a uid or a password, out of every later line, however it would reach one: a dialog's text, a
    /// toast, an exception, a request. It reads as <see cref="Hidden"/> wherever it stands apart from other letters and digits.
    /// </summary>
    public static void Conceal(string? secret)
    {
        if (secret is null || secret.Length < ShortestConcealed)
            return;
        lock (Concealing)
        {
            if (!concealed.Contains(secret))
                concealed = [.. concealed, secret];
        }
    }

    /// <summary>Forgets every concealed secret, as a new run of the engine has none yet.</summary>
    internal static void ForgetConcealed()
    {
        lock (Concealing)
            concealed = [];
    }

    private static string Redact(string text)
    {
        foreach (string secret in concealed)
        {
            for (int at = text.IndexOf(secret, StringComparison.Ordinal); at >= 0;
                 at = text.IndexOf(secret, at + 1, StringComparison.Ordinal))
            {
                int end = at + secret.Length;
                // A secret inside a longer word or number is another text, which a developer may need to read.
                if ((at > 0 && char.IsAsciiLetterOrDigit(text[at - 1])) || (end < text.Length && char.IsAsciiLetterOrDigit(text[end])))
                    continue;
                text = string.Concat(text.AsSpan(0, at), Hidden, text.AsSpan(end));
                at += Hidden.Length - 1;
            }
        }
        return text;
    }

    private static void Write(LogLevel level, string? text)
    {
        if (Written is { } written)
            written(level, Redact(text ?? ""));
    }

    /// <summary>The start of the line that reports an error which no game code handled.</summary>
    public const string UnhandledPrefix = "Unhandled error: ";

    /// <summary>Runs a callback; an error in it is logged with its stack and goes no further.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Error(UnhandledPrefix + error);
        }
    }
}
