using System.CommandLine;

namespace Ostravine.DevTools;

/// <summary>The <c>runs</c> command: the tester's scripted lives.</summary>
internal sealed class RunsCommand()
    : ContentCommand("runs", "Play ten lives of the test character and print the cultivation of each.")
{
    private const int MostMovesInStep = 1000;

    protected override void Run(ParseResult line, Workbench bench)
    {
        Game_KV.GI().isAutoTest = true;
        ClientFun.CommandHandler = (_, tag) =>
        {
            if (tag == TestSD.DayTag)
                StepQuietly(bench);
        };
        bench.EchoesLog = true;
        GIC.G<TestSD>().Test(SaveData.GI());
    }

    // A step logs every event and every change, which would bury the results.
    private static void StepQuietly(Workbench bench)
    {
        bench.EchoesLog = false;
        new AutoPlayer(Policy.Best) { MostMoves = MostMovesInStep }.Step();
        bench.EchoesLog = true;
    }
}
