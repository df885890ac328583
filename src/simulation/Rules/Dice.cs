namespace Ostravine.Simulation;

/// <summary>The percentage roll.</summary>
internal static class Dice
{
    /// <summary>Nearly every chance in a game is a certainty, which needs no draw.</summary>
    public static bool Passes(int percent) => percent >= 100 || (percent > 0 && G_Fun.getIsRandIn(percent));
}
