/*
 * Gives a content command its two shared options and one fixed course: seed a workbench, load the
 * tables, and only then call the subclass's Run. A ContentException during loading becomes a line
 * on the error stream and exit code 1, and Run is not called.
 */
using System.CommandLine;

namespace Ostravine.DevTools;

/// <summary>A command that works on a folder of content tables, with a seeded random source.</summary>
internal abstract class ContentCommand : Command
{
    private readonly Option<string> content = new("--content")
    {
        Description = "A folder of tables like assets/General, which is the default.",
        HelpName = "dir",
    };

    private readonly Option<int> seed = new("--seed")
    {
        Description = "Seeds the random source: the same seed gives the same output.",
        HelpName = "n",
        DefaultValueFactory = _ => 1,
    };

    protected ContentCommand(string name, string description) : base(name, description)
    {
        Add(content);
        Add(seed);
        SetAction(LoadAndRun);
    }

    protected abstract void Run(ParseResult line, Workbench bench);

    private int LoadAndRun(ParseResult line)
    {
        var console = line.InvocationConfiguration;
        using var bench = new Workbench(line.GetValue(seed), console.Output, console.Error);
        try
        {
            // Without --content this passes null, since that option has no default factory.
            bench.Load(line.GetValue(content));
        }
        catch (ContentException flaw)
        {
            console.Error.WriteLine($"The content does not load. {flaw.Message}");
            return 1;
        }
        // Stands outside the try, so that a ContentException from the command's own work is not
        // reported as a failed load.
        Run(line, bench);
        return 0;
    }
}
