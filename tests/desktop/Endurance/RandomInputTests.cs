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
        for (int made = -1; await Task.WhenAny(playing, Task.Delay(LongestInput)) != playing; made = run.InputsMade)
            Assert.True(run.InputsMade > made, $"The game hangs at input {made} of seed {Scale.Seed}, after: {run.Trail}");
        await playing;

        output.WriteLine($"{run.InputsMade} inputs of seed {Scale.Seed}: {run.Tally}");
        var missed = Target.Windows.Select(window => window.Name).Where(name => run.Tally[name] == 0);
        output.WriteLine($"Windows not reached: {string.Join(", ", missed.DefaultIfEmpty("none"))}");
        Assert.True(run.Faults.Count == 0, string.Join("\n\n", run.Faults));
    }
}
