namespace Ostravine.Engine;

/// <summary>
/// The bounds of every web call. Servers are outside input: a slow, silent, endless or huge reply must end the call the
/// usual way, and never hang the game or take its memory.
/// </summary>
public static class WebLimits
{
    /// <summary>The largest reply that is read; the largest game package is far smaller.</summary>
    public const long LargestReply = 64L << 20;

    /// <summary>For connecting and for the reply to begin, in a blocking byte request.</summary>
    public static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(5);

    /// <summary>For connecting and for the reply to begin, in the blocking text request of the version check.</summary>
    public static readonly TimeSpan TextReplyTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The whole of an engine request, which has no other bound.</summary>
    public static readonly TimeSpan EngineRequestTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The longest pause between two blocks of a body on its way, in either direction.</summary>
    public static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    /// <summary>The longest that a blocking request may last, however steadily its bytes move.</summary>
    public static readonly TimeSpan OverallDeadline = TimeSpan.FromSeconds(60);
}
