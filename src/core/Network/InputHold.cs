namespace Ostravine.Core;

/// <summary>
/// The one owner of the player's input switch. Whatever needs input off while it runs (a server call that the player waits
/// for, an ad on its way or open) holds it, and input comes back only once nothing holds it, whichever ends first.
/// </summary>
public static class InputHold
{
    private static int holds;

    public static bool IsHeld => Volatile.Read(ref holds) > 0;

    /// <summary>Switches input off until the matching <see cref="Release"/>. Main thread only.</summary>
    public static void Take()
    {
        Interlocked.Increment(ref holds);
        G_Report.InputSwitch?.Invoke(false);
    }

    /// <summary>
    /// Lets go of one hold at once, from any thread. Input comes back at the next <see cref="Apply"/>, so that a caller can
    /// first finish what it hands to the main thread.
    /// </summary>
    public static void Release()
    {
        // Never below nothing: one release too many must not swallow the next hold.
        int now;
        do
            now = Volatile.Read(ref holds);
        while (now > 0 && Interlocked.CompareExchange(ref holds, now - 1, now) != now);
        if (now == 0)
            Log.Warning("Input was released while nothing held it.");
    }

    /// <summary>Sets the switch to what the holds say: on when nothing holds it. Main thread only.</summary>
    public static void Apply() => G_Report.InputSwitch?.Invoke(!IsHeld);
}
