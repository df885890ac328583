/*
 * Turns the command line into LaunchOptions, hands them to the play callback and turns the outcome
 * into an exit code. Run declares the options, whose parser and validator work while the arguments
 * are parsed, so a bad value is refused before play is called. Invoke reports the first parse
 * error or runs the command, and sorts what play throws into an exit code. Failures end in Fail.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;

namespace Ostravine.Desktop;

/// <summary>
/// The command line of the game. Whatever goes wrong, before the window is up or later, gets one line and a non-zero exit.
/// </summary>
public static class GameCommand
{
    private const int CannotStart = 1;
    private const int BadOption = 2;
    private const int StoppedOnAnError = 3;

    public static int Run(string[] args, Action<LaunchOptions> play)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "The folder for preferences, saves, workshop games and the log",
            DefaultValueFactory = _ => DefaultDataPath(),
        };
        var server = new Option<DnsEndPoint?>("--server")
        {
            HelpName = "HOST:PORT",
            Description = "Use this game server instead of the embedded one",
            CustomParser = ParseServer,
        };
        var set = new Option<string[]>("--set")
        {
            HelpName = "NAME=VALUE",
            Description = "Set a developer switch, such as isUnStartJQ=false for the tutorial; may be repeated",
            Validators = { CheckSettings },
        };

        var command = new RootCommand("Ostravine: live year by year towards immortality.") { dataDir, server, set };
        command.SetAction(given =>
            play(new LaunchOptions(given.GetRequiredValue(dataDir), given.GetValue(server), given.GetValue(set) ?? [])));
        return Invoke(command.Parse(args));
    }

    private static int Invoke(ParseResult parsed)
    {
        if (parsed.Errors is [var first, ..])
            return Fail($"{first.Message} Try --help.", BadOption);
        try
        {
            // The library's own handler would catch what play throws and choose the exit code
            // itself; switched off, it lets the exceptions reach the catches below.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is StartupException or MissingFontException)
        {
            return Fail(error.Message, CannotStart);
        }
        catch (Exception error)
        {
            return Fail($"The game stopped on an error ({error.Message}). Its log in the data folder tells more.", StoppedOnAnError);
        }
    }

    // Where the line cannot be written, as on a full disk or where the errors go nowhere, the exit code still tells that the
    // start failed.
    private static int Fail(string message, int exitCode)
    {
        try
        {
            Console.Error.WriteLine($"ostravine: {message}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
        return exitCode;
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; without it the result
    /// would be empty there, and the data folder relative to the working directory.
    /// </summary>
    private static string DefaultDataPath() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Ostravine");

    private static DnsEndPoint? ParseServer(ArgumentResult argument)
    {
        string text = argument.Tokens[^1].Value;
        // The last colon splits host from port, so an IPv6 host keeps its own: "::1:5000" gives
        // "::1" and 5000. An empty host is refused, and so is port 0 or 65536.
        int colon = text.LastIndexOf(':');
        if (colon > 0 && Uri.CheckHostName(text[..colon]) != UriHostNameType.Unknown
            && ushort.TryParse(text[(colon + 1)..], out ushort port) && port > 0)
            return new DnsEndPoint(text[..colon], port);

        argument.AddError($"--server takes HOST:PORT, not '{text}'.");
        return null;
    }

    private static void CheckSettings(OptionResult option)
    {
        try
        {
            // Tried on a new Game_KV, since DesktopGame.Configure applies the settings to the
            // game's own instance later. The first bad assignment ends the loop.
            foreach (var token in option.Tokens)
                new Game_KV().Set(token.Value);
        }
        catch (FormatException error)
        {
            option.AddError(error.Message);
        }
    }
}
