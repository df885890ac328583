using System.CommandLine;

namespace Ostravine.DevTools;

/// <summary>The developer program, <c>ostravine-tools</c>. Each command has a file of its own in <c>Commands</c>.</summary>
public static class Program
{
    /// <summary>Commands print to the invocation's writers, never to the console, so that a test can read them.</summary>
    public static RootCommand CreateRoot() => new("Developer tools for Ostravine.")
    {
        new LivesCommand(),
        new RunsCommand(),
        new BalanceCommand(),
        HotUpdateCommand.Create(),
    };

    public static int Run(string[] args, TextWriter output, TextWriter error) =>
        CreateRoot().Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error });

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);
}
