/*
 * Plays the requested number of lives one after another, adds each result to a single report, and
 * writes that report as text or JSON at the end. The validators turn down unusable options during
 * parsing, before any content is loaded. Progress goes to the error output, apart from the report
 * and the transcript.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Ostravine.DevTools;

/// <summary>The <c>lives</c> command: plays whole lives and reports how they went.</summary>
internal sealed class LivesCommand : ContentCommand
{
    private const int ProgressLines = 10;

    private readonly Option<int> count = new("--count")
    {
        Description = "How many lives to play.",
        HelpName = "n",
        DefaultValueFactory = _ => 100,
    };

    private readonly Option<Policy> policy = new("--policy")
    {
        Description = "random: three talents and any option. best: every positive talent and the tester's answers.",
        HelpName = "random|best",
        DefaultValueFactory = _ => Policy.Random,
    };

    private readonly Option<bool> json = new("--json") { Description = "Report as JSON." };
    private readonly Option<bool> transcript = new("--transcript") { Description = "Print the text of every life." };

    public LivesCommand() : base("lives", "Play whole lives and report ages, realms, endings and events never seen.")
    {
        Add(count);
        Add(policy);
        Add(json);
        Add(transcript);
        count.Validators.Add(given =>
        {
            // Text that is not a whole number passes here, because the option's own conversion to
            // int already reports it.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out int lives) && lives < 1)
                given.AddError("--count must be at least 1.");
        });
        // Both write to the same output, where a transcript would leave the JSON unreadable to a
        // parser.
        Validators.Add(given =>
        {
            if (given.GetValue(json) && given.GetValue(transcript))
                given.AddError("--json and --transcript cannot be used together.");
        });
    }

    protected override void Run(ParseResult line, Workbench bench)
    {
        int lives = line.GetValue(count);
        var text = line.GetValue(transcript) ? new Transcript(bench.Output) : null;
        var report = new LivesReport();
        var watch = Stopwatch.StartNew();
        // A long, so that the multiplication by ProgressLines below cannot overflow for a large
        // count.
        for (long played = 1; played <= lives; played++)
        {
            report.Add(new AutoPlayer(line.GetValue(policy)) { Transcript = text }.Live());
            // Prints when the whole tenths played go up: of 25 lives, the third gives 30 / 25 = 1
            // after 20 / 25 = 0, and the fifth gives 2. With ten lives or fewer, each one prints a
            // line.
            if (played * ProgressLines / lives != (played - 1) * ProgressLines / lives)
                bench.Error.WriteLine($"{played} of {lives} lives, {watch.Elapsed.TotalSeconds:F1} s");
        }

        if (line.GetValue(json))
            bench.Output.WriteLine(report.ToJson(watch.Elapsed));
        else
            report.Print(bench.Output);
    }
}
