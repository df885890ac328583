using System.CommandLine;

namespace Ostravine.DevTools;

/// <summary>The <c>balance</c> command: the worth of every event option, then of every practice.</summary>
internal sealed class BalanceCommand() : ContentCommand("balance", "List the worth of every event option and every practice.")
{
    protected override void Run(ParseResult line, Workbench bench)
    {
        bench.EchoesLog = true;
        Calculate.CalEvent4TestData();
        Calculate.CalPractice4TestData();
    }
}
