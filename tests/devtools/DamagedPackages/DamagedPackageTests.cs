using System.Diagnostics;
using System.Security.Cryptography;
using Xunit.Abstractions;

namespace Ostravine.DevTools.Tests;

/// <summary>Anyone can publish a package, so none may crash or hang the game, or harm the game before it.</summary>
public sealed class DamagedPackageTests(ITestOutputHelper output) : IDisposable
{
    private const int MostMoves = 400;
    private const int MostSearchedMoves = 20;

    // Far beyond any honest work: it only turns a hang into a failure that names the package.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly World world = new World
    {
        Events = ["{name:'出生',explain:'你出生了。',appear_condi_s:'年=1'}"],
        Jobs = ["{name:'侯爵',ask_k:['境界'],ask_v:[1]}"],
        Practice = ["{name:'侯爵',type:'职业'}"],
    }.Load();

    private enum Outcome { Unreadable, Refused, Played }

    public void Dispose() => world.Dispose();

    /// <summary>A package's number is its seed, so a failure can be repeated.</summary>
    [Fact]
    public async Task A_damaged_package_is_refused_without_harm_or_can_be_played()
    {
        int count = Vandal.Packages;
        var sound = SoundPackages.All();
        StoreCopies(sound[0]);
        List<(Outcome Outcome, TimeSpan Time, int Number)> tried = [];
        List<string> crashes = [];
        output.WriteLine($"OSTRAVINE_SEED={Vandal.Seed}");

        foreach (int number in Vandal.Numbers(count))
        {
            var watch = Stopwatch.StartNew();
            var random = new Random(number);
            var vandal = new Vandal(random, sound[(int)((uint)number % sound.Count)]);
            try
            {
                var outcome = await Task.Run(() => Try(vandal, random)).WaitAsync(Patience);
                tried.Add((outcome, watch.Elapsed, number));
            }
            catch (TimeoutException)
            {
                crashes.Add($"Package {number}: it hangs. Its damaged texts:\n{string.Join('\n', vandal.DamagedTexts)}");
                break;
            }
            catch (Exception crash)
            {
                crashes.Add($"Package {number}: {crash}");
            }
            // An error that a catch-all logged and went past is a crash that nobody saw.
            if (LogFaults.First(world.TakeLog(), vandal.Explained) is { } fault)
                crashes.Add($"Package {number} logged: {fault}");
        }

        // A hang in the first package leaves nothing tried, and the report of the hang must still be the failure.
        var slowest = tried.OrderByDescending(one => one.Time).FirstOrDefault();
        output.WriteLine($"{string.Join(' ', tried.CountBy(one => one.Outcome))}; slowest {slowest}");
        Assert.True(crashes.Count == 0,
            $"{crashes.Count} of {count} crashed (OSTRAVINE_SEED={Vandal.Seed}).\n{string.Join("\n\n", crashes.Take(100))}");
        // Damage that is nearly always refused would test the reader and leave the rules untried.
        Assert.InRange(tried.Count(one => one.Outcome == Outcome.Played), count / 3, count * 9 / 10);
    }

    /// <summary>Gives the player a stored copy of each game that a damaged package may take the place of.</summary>
    private static void StoreCopies(UpdateEventD playersGame)
    {
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Tables.Package.Save();
        new UpdateEventG { m_oData = playersGame }.Save(SaveData.getSavePath(World.PlayerGame + "_game_txt"));
    }

    /// <summary>Every file of the data folder, with a hash of its bytes.</summary>
    private string[] DataFolder()
    {
        string folder = world.Host.DataPath;
        return
        [
            .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(file =>
                $"{Path.GetRelativePath(folder, file)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))}"),
        ];
    }

    private static string ActiveGame() => G_Fun.getObToJosn(new object?[]
    {
        Tables.Package, Tables.Events.getD(), Tables.Talents.getD(), Tables.Properties.getD(), Tables.Realms,
        EditData.getTagList(), SaveData.GI(),
    });

    private static void Play()
    {
        new AutoPlayer(Policy.Random) { MostMoves = MostMoves, Transcript = new(TextWriter.Null) }.Live();
        LookAtLife();
        new AutoPlayer(Policy.Best) { MostMoves = MostSearchedMoves }.Live();
        LookAtLife();

        // The author's test run, and the listing that previews every option.
        EditSD_GetSetD.Parse(Tables.Package.getE_SD_S()).BeginLife();
        new AutoPlayer(Policy.Random) { MostMoves = MostMoves }.Step();
        LookAtLife();
        Calculate.CalEvent4TestData();
    }

    /// <summary>Asks what the property panel, the action list and the save file ask.</summary>
    private static void LookAtLife()
    {
        var life = SaveData.GI();
        Calculate.GetPD_AllNum(life.m_oPlayer);
        Calculate.getCanDoList4Show(life.m_oPlayer, isPrint: false);
        Assert.Equal(G_Fun.getObToJosn(life), G_Fun.getObToJosn(SysFun.CopyGoFromJosn<SaveData>(life)));
    }

    private Outcome Try(Vandal vandal, Random random)
    {
        world.Host.Random = random;
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        new AutoPlayer(Policy.Random).Step();
        var (life, before, stored) = (world.Life, ActiveGame(), DataFolder());

        if (vandal.Delivered() is not { } package)
            return Outcome.Unreadable;
        try
        {
            // A content update takes the place of the built-in game, and is checked more strictly than a player's.
            string index = random.Next(10) == 0 ? UpdateEventG.BuiltInIndex : World.PlayerGame;
            Tables.Package.SetD4Idx(index, package, isForcdSetNew: true);
        }
        catch (ContentException)
        {
            Assert.Same(life, world.Life);
            Assert.Equal(before, ActiveGame());
            string[] files = DataFolder();
            Assert.True(files.SequenceEqual(stored), $"The refusal wrote {string.Join(", ", files.Except(stored))}.");
            new AutoPlayer(Policy.Random).Step();
            return Outcome.Refused;
        }
        Play();
        return Outcome.Played;
    }
}
