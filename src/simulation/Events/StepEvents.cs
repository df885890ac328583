namespace Ostravine.Simulation;

/// <summary>
/// The events that have come up since the last step. Follow-ups run whatever their limit of runs, so an event that names
/// itself, or two that name each other, would hold a life in one year for ever: each event comes up once between two
/// steps, and no more than <see cref="MostEvents"/> do.
/// </summary>
public sealed class StepEvents
{
    /// <summary>How many events may come up between two steps before the run is taken for one that never ends.</summary>
    public const int MostEvents = 100;

    private readonly HashSet<string> names = [];

    /// <summary>An event has been turned away since the last step, so the next press must step.</summary>
    public bool IsCutOff { get; private set; }

    /// <summary>Whether the event may come up now. One that may not is logged, and cuts the run off.</summary>
    public bool Admit(EventOneD e)
    {
        if (names.Count >= MostEvents)
            Log.Warning($"More than {MostEvents} events come up before the next step; '{e.name}' is cut off there.");
        else if (!names.Add(e.name))
            Log.Warning($"The event '{e.name}' comes up again before the next step and is cut off there.");
        else
            return true;
        IsCutOff = true;
        return false;
    }

    /// <summary>A new step begins, or a choice of this one is answered again after a revive.</summary>
    public void Clear()
    {
        names.Clear();
        IsCutOff = false;
    }
}
