namespace Ostravine.Desktop.Tests;

/// <summary>The entry point of this assembly: the processes that its tests start and watch.</summary>
internal static class TestProgram
{
    private static int Main(string[] args)
    {
        if (args is [FaultyGame.Option, var plant, .. var rest])
            return FaultyGame.Run(plant, rest);
        EndlessWriter.Run(args);
        return 0;
    }
}
