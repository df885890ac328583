using System.Text.RegularExpressions;
using Ostravine.Editor;
using Ostravine.Screens;
using Ostravine.Server;
using Ostravine.Simulation;

namespace Ostravine.Desktop.Tests;

/// <summary>
/// Random play on one data folder and one server. After a quit the game starts again, and after a fault too, so that one
/// long run shows every fault there is to see.
/// </summary>
internal sealed partial class RandomRun(int seed)
{
    private const int ClosedPort = 1;

    private static readonly Dictionary<string, Func<Game, bool>> Milestones = new()
    {
        ["lives ended"] = _ => GIM.G<BottomMenu>() is not null && SaveData.GI().game_end,
        ["lives won"] = _ => GIM.G<BottomMenu>() is not null && SaveData.GI().game_win,
        ["lives of player-made games and test runs"] = _ => GIM.G<BottomMenu>() is { m_oBack.Node.Active: true },
        ["tutorials finished"] = _ => ZRVK_UI_Ma.m_sZRVK_UI_Ma is { isEnd: true },
    };

    private static readonly Dictionary<string, string> MilestonesInTheLog = new()
    {
        ["packages saved"] = PackageWriter.Saved,
        ["versions uploaded"] = "上传成功",
        ["restarts from the menu"] = "ManageMsg was destroyed",
    };

    private readonly Random random = new(seed);
    private readonly Dictionary<string, string> faults = [];
    private readonly HashSet<string> standing = [];
    private RandomPlayer? player;
    private int inputsMade;

    public Tally Tally { get; } = new();

    /// <summary>Read by another thread, which watches for a hang.</summary>
    public int InputsMade => Volatile.Read(ref inputsMade);
    public string Trail => player?.Trail ?? "";

    /// <summary>The first report of each distinct fault.</summary>
    public IReadOnlyCollection<string> Faults => faults.Values;

    public void Play(int inputs)
    {
        using var device = new TemporaryFolder();
        using var server = GameServer.Start(new ServerOptions(Path.Combine(device.Path, "server"))
        {
            Announcements = new() { Notice = new("渡口有新船。", "https://example.com/", "去看看", "多谢。") },
        });
        while (InputsMade < inputs)
        {
            using var game = Game.Launch(new() { Seed = random.Next(), Device = device, Server = server, Settings = Settings() });
            game.AllowsUnhandledErrors = true;
            Tally.Count("starts");
            PlayUntilQuit(game, inputs);
        }
    }

    // A file that the game wrote and cannot read locks an author out of their work.
    [GeneratedRegex("could not be (read|loaded)")]
    private static partial Regex UnreadableFile { get; }

    // The run cuts the connection now and then, by sending the calls to a closed port; a plain web request and the version
    // check report the refusal by its message alone.
    [GeneratedRegex(
        @"\A(System\.Net\.Http\.HttpRequestException: Connection refused|Connection refused \(127\.0\.0\.1:1\)\z)")]
    private static partial Regex CutConnection { get; }

    private string[] Settings() =>
        [.. ((string[])["isUnStartJQ=false", "isUnSave=false", "isShowPingJia=true"]).Where(_ => random.Next(2) == 0)];

    private void PlayUntilQuit(Game game, int inputs)
    {
        player = new RandomPlayer(game, random, random.Next(2) == 0 ? Taste.All : Taste.Authoring, Tally);
        try
        {
            while (!App.IsQuitting && InputsMade < inputs)
            {
                Interlocked.Increment(ref inputsMade);
                VaryConnection(game);
                player.MakeInput();
                SeekDeadEnds(player, isLast: InputsMade == inputs);
                Observe(game);
            }
        }
        catch (Exception error)
        {
            Record(error is PlayerException ? error.Message : error.ToString(), game);
        }
    }

    private void VaryConnection(Game game)
    {
        if (random.Next(game.Host.IsNetworkReachable ? 600 : 30) > 0)
            return;
        game.Host.IsNetworkReachable ^= true;
        Game_KV.GI().port = game.Host.IsNetworkReachable ? game.Server.Port : ClosedPort;
    }

    private void SeekDeadEnds(RandomPlayer player, bool isLast)
    {
        if (random.Next(4) == 0)
            player.RequireSomethingToPress();
        if (random.Next(25) == 0)
            player.RequireLifeToMove();
        if (random.Next(500) == 0 || isLast)
            player.RequireWayToTheTitle();
    }

    private void Observe(Game game)
    {
        foreach (var (name, holds) in Milestones)
        {
            if (!holds(game))
                standing.Remove(name);
            else if (standing.Add(name))
                Tally.Count(name);
        }

        var lines = game.TakeLog();
        var logged = lines.ConvertAll(line => line.Text);
        foreach (var (name, _) in MilestonesInTheLog.Where(milestone => logged.Any(line => line.StartsWith(milestone.Value))))
            Tally.Count(name);
        // A slip of the code is a fault even where a catch-all has logged it and gone on.
        if ((LogFaults.First(lines, LogFaults.ContentFlaws, CutConnection) ?? logged.FirstOrDefault(UnreadableFile.IsMatch))
            is { } error)
            throw new PlayerException(error);
    }

    private void Record(string fault, Game game)
    {
        Tally.Count("faults");
        string key = fault.Split('\n').FirstOrDefault(line => line.Contains("at Ostravine.")) ?? fault;
        if (faults.ContainsKey(key))
            return;
        faults[key] = $"""
            Input {InputsMade} of seed {seed}: {fault}
            Latest inputs: {Trail}
            Picture: {game.Screenshot($"random-input-{seed}-{InputsMade}")}
            """;
    }
}
