/*
 * Damages sound packages, loads each into a game of its own and walks through the screens from the
 * talent choice to the property panel. Play returns false for a refused package and throws on a
 * logged fault, and the test gathers the failures by package number. That number seeds both the
 * damage and the game, so a failure can be repeated.
 */
using System.Text.RegularExpressions;
using Ostravine.Screens;
using Xunit.Abstractions;

namespace Ostravine.DevTools.Tests;

/// <summary>The screens show texts that the rules never look at, so a share of the packages goes through them too.</summary>
public class DamagedPackageScreenTests(ITestOutputHelper output)
{
    private const int OneIn = 10;
    private const int MostPresses = 25;

    // Far beyond any honest work: it only turns a hang into a failure that names the package.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_damaged_package_that_loads_can_be_played_on_the_screens()
    {
        List<UpdateEventD> sound;
        using (new Sandbox())
            sound = SoundPackages.All();
        List<string> crashes = [];
        int played = 0;

        output.WriteLine($"OSTRAVINE_SEED={Vandal.Seed}");

        foreach (int number in Vandal.Numbers(Vandal.Packages / OneIn))
        {
            // The cast to uint keeps the index from being negative when the number is.
            var vandal = new Vandal(new Random(number), sound[(int)((uint)number % sound.Count)]);
            try
            {
                // Play blocks, so it runs on another thread, where the wait can give up on it.
                if (await Task.Run(() => vandal.Delivered() is { } package && Play(package, number, vandal.Explained)).WaitAsync(Patience))
                    played++;
            }
            catch (TimeoutException)
            {
                crashes.Add($"Package {number}: it hangs. Its damaged texts:\n{string.Join('\n', vandal.DamagedTexts)}");
                // The wait gives up but the hung task runs on, and it shares static state such as
                // Tables with any later package.
                break;
            }
            catch (Exception crash)
            {
                crashes.Add($"Package {number}: {crash}");
            }
        }

        output.WriteLine($"{played} played on the screens");
        Assert.True(crashes.Count == 0,
            $"{crashes.Count} crashed (OSTRAVINE_SEED={Vandal.Seed}).\n{string.Join("\n\n", crashes.Take(100))}");
        // If every package were refused, no screen would have been tried and the test would prove
        // nothing.
        Assert.NotEqual(0, played);
    }

    /// <summary>False when the package is refused. An error that the game logged, handled or not, is thrown.</summary>
    private static bool Play(UpdateEventD package, int seed, Regex[] explained)
    {
        using var game = Game.AtTitle(new() { Seed = seed, Preferences = new() { ["FirstGame"] = 1 } });
        try
        {
            Tables.Package.SetD4Idx(World.PlayerGame, package);
        }
        catch (ContentException)
        {
            // A refusal must be clean as well, so the log is searched before it counts as one.
            ThrowAnyFault(game, explained);
            return false;
        }

        MenuManage.GI()!.ShowWin(MenuWinE.天赋);
        game.Frame();
        foreach (var talent in SelTianFu.GI()!.list_go)
            talent.CB();
        foreach (string button in (string[])["下一步", "随机分配", "开始人生"])
        {
            game.Tap(button);
            game.Wait(0.05);
        }
        // Presses on until a CharacterWin shows, at most 25 times.
        for (int press = 0; press < MostPresses && game.All<CharacterWin>().Count == 0; press++)
            game.PressOnce();
        GIM.G<Ma_PlayerUI>()!.OpenProperties();
        game.Wait(0.05);
        ThrowAnyFault(game, explained);
        return true;
    }

    private static void ThrowAnyFault(Game game, Regex[] explained)
    {
        if (LogFaults.First(game.TakeLog(), explained) is { } fault)
            throw new InvalidOperationException("Logged: " + fault);
    }
}
