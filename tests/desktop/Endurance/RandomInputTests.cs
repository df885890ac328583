/*
 * Plays the game by seeded random input and fails on a recorded fault, a hang or a clash between
 * threads. The long test runs a RandomRun in the background and watches its input count, then
 * reports what was reached. The short one drives a RandomPlayer directly while a second task reads
 * its trail.
 */
using Xunit.Abstractions;

namespace Ostravine.Desktop.Tests;

/// <summary>Plays the whole game at random. OSTRAVINE_INPUTS makes the run longer and OSTRAVINE_SEED makes it another.</summary>
public sealed class RandomInputTests(ITestOutputHelper output)
{
    private static readonly TimeSpan LongestInput = TimeSpan.FromMinutes(2);

    [Fact]
    public async Task No_input_raises_an_error_or_leads_to_a_dead_end()
    {
        var run = new RandomRun(Scale.Seed);
        var playing = Task.Factory.StartNew(() => run.Play(Scale.Inputs), TaskCreationOptions.LongRunning);
        // The count must grow during each wait. It starts from -1, so a first wait that ends at 0
        // inputs passes and a second one still at 0 fails.
        for (int made = -1; await Task.WhenAny(playing, Task.Delay(LongestInput)) != playing; made = run.InputsMade)
        {
            // The player goes on meanwhile, so the message is made only for a failure, from a copy of the trail.
            if (run.InputsMade <= made)
                Assert.Fail($"The game hangs at input {made} of seed {Scale.Seed}, after: {run.Trail}");
        }
        // Rethrows what escaped the run, such as a failed launch; faults met during play are
        // collected in Faults instead.
        await playing;

        output.WriteLine($"{run.InputsMade} inputs of seed {Scale.Seed}: {run.Tally}");
        var missed = Target.Windows.Select(window => window.Name).Where(name => run.Tally[name] == 0);
        output.WriteLine($"Windows not reached: {string.Join(", ", missed.DefaultIfEmpty("none"))}");
        Assert.True(run.Faults.Count == 0, string.Join("\n\n", run.Faults));
    }

    [Fact]
    public async Task The_latest_inputs_can_be_read_while_the_player_plays()
    {
        using var game = Game.AtTitle();
        game.AllowsUnhandledErrors = true;
        var player = new RandomPlayer(game, new Random(Scale.Seed), Taste.All, new Tally());
        using var stop = new CancellationTokenSource();
        var watching = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
                _ = player.Trail;
        });

        for (int input = 0; input < 300 && !App.IsQuitting; input++)
            player.MakeInput();
        stop.Cancel();

        // A trail read while it changes would throw inside the watching task, and only this await
        // brings that exception to the test.
        await watching;
    }
}
