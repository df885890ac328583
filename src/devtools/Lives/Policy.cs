namespace Ostravine.DevTools;

/// <summary>How a player who is a program decides. Points are spent at random either way.</summary>
public enum Policy
{
    /// <summary>Three of the offered talents, and any option.</summary>
    Random,

    /// <summary>Every positive talent on offer, and the options that the tester finds best.</summary>
    Best,
}
