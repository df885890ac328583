/*
 * Stands in for the screens: World hands it to the simulation at each load, shown events pile up
 * in order, and a new label or summary replaces the last, for tests to read afterwards.
 */
namespace Ostravine.Simulation.Tests;

/// <summary>Keeps what the simulation would put on the screen.</summary>
internal sealed class RecordingView : ILifeView
{
    public List<EventOneD> Shown { get; } = [];
    public IEnumerable<string> Names => Shown.Select(shown => shown.name);
    public string? TimeLabel { get; private set; }
    public string? Summary { get; private set; }
    public int Refreshes { get; private set; }

    public void ShowEvent(EventOneD shown) => Shown.Add(shown);

    public void SetTimeLabel(string label) => TimeLabel = label;

    public void SetChangeSummary(string summary) => Summary = summary;

    public void RefreshInnateValues() => Refreshes++;
}
