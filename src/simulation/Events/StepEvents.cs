namespace Ostravine.Simulation;

/// <summary>
/// The events that have come up since the last step or the player's last answer. Follow-ups run whatever their limit of
/// runs, so an event that names itself, or two that name each other, would hold a life in one year for ever: each event
/// comes up once in such a run, and no more than <see cref="MostEvents"/> do. A choice ends the run, since a loop that
/// goes through it is the player's to end.
/// </summary>
public sealed class StepEvents
{
    /// <summary>How many events may come up in one run before it is taken for one that never ends.</summary>
    public const int MostEvents = 100;

    private readonly HashSet<string> names = [];

    /// <summary>An event has been turned away since the last step, so the next press must step.</summary>
    public bool IsCutOff { get; private set; }

    /// <summary>Whether the event may come up now. One that may not is logged, and cuts the run off.</summary>
    public bool Admit(EventOneD e)
    {
        if (names.Count >= MostEvents)
            Log.Warning($"More than {MostEvents} events come up before the next step or answer; '{e.name}' is cut off there.");
        else if (!names.Add(e.name))
            Log.Warning($"The event '{e.name}' comes up again before the next step or answer and is cut off there.");
        else
            return true;
        IsCutOff = true;
        return false;
    }

    /// <summary>A new step begins, or the player answers a choice.</summary>
    public void Clear()
    {
        names.Clear();
        IsCutOff = false;
    }
}
