namespace Ostravine.Simulation;

/// <summary>What shows a life as it is lived: the life screen, or a program that plays by itself.</summary>
public interface ILifeView
{
    /// <summary>
    /// An event has come up. Running an option can bring up the next one from within this call, and content may chain
    /// events without end, so the view queues them.
    /// </summary>
    void ShowEvent(EventOneD shown);

    /// <summary>A time step begins, or an event is shown as if one had brought it.</summary>
    void BeginStep() { }

    /// <summary>The age or month that heads the next entry.</summary>
    void SetTimeLabel(string label);

    /// <summary>The innate changes to append to the next entry; empty when there were none.</summary>
    void SetChangeSummary(string summary);

    void RefreshInnateValues();
}
