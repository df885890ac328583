/*
 * Builds a command that runs one update against a server and turns its outcome into an exit code.
 * Parsing yields a checked server address, a data folder and perhaps a settings file. Run sends
 * the log to the console, picks the public key and hands the component to RunToEnd, which steps a
 * headless host until the download is over.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Ostravine.DevTools;

/// <summary>The <c>hot-update</c> command: runs the hot-update component once on the headless host.</summary>
internal static class HotUpdateCommand
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / App.FrameRate);

    public static Command Create()
    {
        var url = new Option<Uri>("--url")
        {
            Description = "The update server, as http://HOST[:PORT].",
            Required = true,
            CustomParser = ParseServer,
        };
        var data = new Option<string>("--data-dir")
        {
            Description = "The data folder that receives the library.",
            HelpName = "dir",
            DefaultValueFactory = _ => DefaultDataPath(),
        };
        var settings = new Option<string>("--settings")
        {
            Description = "A settings file to take the public key from, in place of the shipped one.",
            HelpName = "file",
        };

        var command = new Command("hot-update", "Fetch, verify and install a new logic library.") { url, data, settings };
        command.SetAction(line =>
            Run(line.GetRequiredValue(url), line.GetRequiredValue(data), line.GetValue(settings), line.InvocationConfiguration));
        return command;
    }

    // Apart from the game's own folder, so that a trial never touches a player's data.
    private static string DefaultDataPath() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ostravine-tools");

    private static Uri? ParseServer(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (Uri.TryCreate(text.Contains("://") ? text : "http://" + text, UriKind.Absolute, out var server)
            && server is { Scheme: "http", PathAndQuery: "/" })
            return server;
        argument.AddError($"--url must be http://HOST[:PORT], not '{text}'.");
        return null;
    }

    private static int Run(Uri server, string dataPath, string? settingsPath, InvocationConfiguration console)
    {
        void Print(LogLevel level, string text) => (level == LogLevel.Info ? console.Output : console.Error).WriteLine(text);

        Log.Written += Print;
        try
        {
            var settings = settingsPath is null ? BuildSettings.Current : BuildSettings.Load(settingsPath);
            // Only host and port are passed on; Uri gives port 80 when the address names none.
            var update = new Test { http_url = server.Host, port = server.Port, PublicKey = settings.HotUpdate.PublicKey };
            RunToEnd(update, Path.GetFullPath(dataPath));
            // Any outcome but Failed counts as success.
            return update.Outcome == UpdateOutcome.Failed ? 1 : 0;
        }
        catch (Exception error) when (error is InvalidDataException || Storage.IsFileError(error))
        {
            console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            // Log.Written is static, so without this the handler would outlive the run and keep
            // writing to its console.
            Log.Written -= Print;
        }
    }

    private static void RunToEnd(Test update, string dataPath)
    {
        using var host = new HeadlessHost(dataPath: dataPath);
        App.Start(host);
        App.Root.AddChild(Test.Template(update));
        // The loop below ends at once while download_web is null, so the component gets a step
        // first in which to start its download.
        host.Step();

        // Frames keep real time, so that the progress of a long download is printed as it goes.
        while (update.download_web is not null)
        {
            // Waits for one frame at most, and less when the download is done; the step after it
            // lets the component act on the result.
            SpinWait.SpinUntil(() => update.download_web.IsDone, FrameLength);
            host.Step();
        }
    }
}
