namespace Ostravine.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Any thread may write to it; the program decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string? text) => Written?.Invoke(LogLevel.Info, text ?? "");

    public static void Warning(string? text) => Written?.Invoke(LogLevel.Warning, text ?? "");

    public static void Error(string? text) => Written?.Invoke(LogLevel.Error, text ?? "");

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
