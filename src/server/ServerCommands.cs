/*
 * Builds the serve, pending, approve and backup commands, runs the one that the arguments name and
 * returns its exit code. Each builder method creates its options, lists them in the command and
 * reads their values back through the same option objects once the line is parsed. Pending and
 * approve open the database themselves through a check that it exists, while serve works through a
 * GameServer and backup through the Backup class. Expected failures travel as exceptions up to
 * RunAsync, which prints one line and returns 1.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Ostravine.Server;

/// <summary>The command line of <c>ostravine-server</c>. Reviewing works on a folder while it is being served.</summary>
public sealed class ServerCommands
{
    private const int DefaultPort = 881;

    /// <summary>
    /// One object serves all the commands, as values are looked up by option object. A command that
    /// reads it must also list it.
    /// </summary>
    private readonly Option<string> dataDirectory = new("--data-dir")
    {
        Description = "The folder of the database, its key and the optional announcements.json",
        HelpName = "DIR",
        Required = true,
    };

    private readonly TextWriter output;
    private readonly TextWriter errors;

    private ServerCommands(TextWriter output, TextWriter errors) => (this.output, this.errors) = (output, errors);

    /// <summary>Runs one command and returns the exit code.</summary>
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors)
    {
        var commands = new ServerCommands(output, errors);
        var root = new RootCommand("The Ostravine game server") {
            commands.Serve(), commands.Pending(), commands.Approve(), commands.Backup(),
        };
        // With the library's own handler on, it would catch exceptions first and the catch below
        // would never see them.
        var console = new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false };
        try
        {
            // Awaited here, since a task returned as it is would fail outside this try. Parse
            // errors don't throw: InvokeAsync prints them and returns a nonzero code.
            return await root.Parse(args).InvokeAsync(console);
        }
        catch (Exception error) when (IsForTheOperator(error))
        {
            errors.WriteLine($"ostravine-server: {error.Message}");
            return 1;
        }
    }

    private Command Serve()
    {
        var host = new Option<string>("--host") { Description = "The address to bind", DefaultValueFactory = _ => "127.0.0.1" };
        // As a ushort, a port outside 0 to 65535 is already refused by the parser.
        var port = new Option<ushort>("--port") { Description = "0 takes a free one", DefaultValueFactory = _ => DefaultPort };
        var autoApprove = new Option<bool>("--auto-approve") { Description = "Release submitted games without review" };
        // Counted in units of 1 << 20 bytes: the default of 67108864 bytes is shown as 64, and the
        // action shifts the value back.
        var minFree = new Option<long>("--min-free-mb")
        {
            Description = "Refuse uploads and saves while the disk has less free space than this",
            DefaultValueFactory = _ => ServerOptions.DefaultMinFreeBytes >> 20,
        };
        var command = new Command("serve", "Serve players until interrupted") { dataDirectory, host, port, autoApprove, minFree };
        command.SetAction(async (line, interrupted) =>
        {
            using var server = GameServer.Start(OptionsOf(line) with
            {
                Address = Resolve(line.GetRequiredValue(host)),
                Port = line.GetValue(port),
                AutoApprove = line.GetValue(autoApprove),
                MinFreeBytes = line.GetValue(minFree) << 20,
            });
            server.OpenDatabase();
            output.WriteLine($"Listening on http://{server.EndPoint}");
            // An interrupt cancels this wait. Suppressing the exception lets the action go on to
            // return 0, and leaving it disposes the server.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        });
        return command;
    }

    private Command Pending()
    {
        var command = new Command("pending", "List the games that wait for review") { dataDirectory };
        command.SetAction(line =>
        {
            using var database = ExistingDatabase(line);
            var games = database.Read(store => store.Pending());
            output.WriteLine(games.Count == 0 ? "No game waits for review." : "GAME_ID\tVERSION\tSUBMITTED\tAUTHOR\tTITLE");
            foreach (var game in games)
            {
                // Unix seconds, printed in UTC: 0 gives 1970-01-01 00:00:00Z.
                var submitted = $"{DateTimeOffset.FromUnixTimeSeconds(game.Review.submit_t):u}";
                output.WriteLine(string.Join('\t', game.PublicId, game.Review.un_review_v, submitted, game.Nickname, game.Title));
            }
        });
        return command;
    }

    private Command Approve()
    {
        var gameId = new Argument<int>("GAME_ID") { Description = "The id that 'pending' shows" };
        var command = new Command("approve", "Release the version of a game that waits for review") { gameId, dataDirectory };
        command.SetAction(async (line, _) =>
        {
            using var database = ExistingDatabase(line);
            var id = line.GetValue(gameId);
            // False means that nothing was approved, which gives exit code 1 so that a script can
            // tell.
            if (!await database.WriteAsync(store => store.Approve(id)))
            {
                errors.WriteLine($"ostravine-server: game {id} does not wait for review");
                return 1;
            }
            output.WriteLine($"Approved game {id}.");
            return 0;
        });
        return command;
    }

    private Command Backup()
    {
        var copy = new Option<string>("--to")
        {
            Description = "The folder of the copy; an older copy there is replaced",
            HelpName = "COPY",
            Required = true,
        };
        var command = new Command("backup", "Copy the data folder, also while it is being served") { dataDirectory, copy };
        command.SetAction(line =>
        {
            var (from, to) = (Path.GetFullPath(line.GetRequiredValue(dataDirectory)), Path.GetFullPath(line.GetRequiredValue(copy)));
            // Named in full because Backup alone means the method here. Warnings go to the error
            // writer and leave the exit code at 0.
            Ostravine.Server.Backup.Make(from, to, warning => errors.WriteLine($"ostravine-server: {warning}"));
            output.WriteLine($"Copied {from} to {to}.");
        });
        return command;
    }

    private ServerOptions OptionsOf(ParseResult line) =>
        new(line.GetRequiredValue(dataDirectory)) { SampleGame = false, Log = errors.WriteLine };

    // A mistyped folder, or one whose database was lost, must not pass for a workshop with nothing to review.
    private Database ExistingDatabase(ParseResult line)
    {
        var options = OptionsOf(line);
        var folder = Path.GetFullPath(options.DataDirectory);
        // Runs first for its more exact message about a key without a database. The exception
        // below is then left for a folder with neither, and as an IOException it also ends as one
        // line.
        DataFolder.RefuseALostDatabase(folder);
        return DataFolder.HoldsWholeDatabase(folder) ? new Database(options) : throw new FileNotFoundException($"there is no database in {folder}");
    }

    /// <summary>A wrong folder, address or file, as opposed to a fault of the program, whose stack is worth showing.</summary>
    private static bool IsForTheOperator(Exception error) =>
        error is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException
            or SocketException or SqliteException or JsonException;

    private static IPAddress Resolve(string host) =>
        IPAddress.TryParse(host, out var address) ? address : Dns.GetHostAddresses(host).MinBy(found => found.AddressFamily)!;
}
