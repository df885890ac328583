namespace Ostravine.DevTools;

public sealed partial class AutoPlayer : ILifeView
{
    // The head stays in the queue while its option runs, so that what the option brings up waits behind it.
    private readonly List<EventOneD> queue = [];
    private readonly HashSet<string> seen = [];
    private readonly StepEvents inStep = new();

    // The option that the best policy last took at each choice since the last step.
    private readonly Dictionary<string, int> answered = [];
    private int entries;
    private Entry? latest;

    void ILifeView.ShowEvent(EventOneD shown)
    {
        if (!inStep.Admit(shown))
            return;
        queue.Add(shown);
        if (queue.Count == 1)
            HandleQueue();
    }

    void ILifeView.BeginStep()
    {
        inStep.Clear();
        answered.Clear();
        answersInStep = 0;
        trialsInStep = 0;
    }

    void ILifeView.SetTimeLabel(string label) => Transcript?.TimeLabel = label;

    void ILifeView.SetChangeSummary(string summary) => Transcript?.ChangeSummary = summary;

    void ILifeView.RefreshInnateValues() { }

    /// <summary>Presses on until the next press would be a step.</summary>
    private void ReadOn()
    {
        for (; CanGoOn; moves++)
        {
            if (latest is { IsOpen: true })
                Answer(latest);
            else if (queue.Count > 0)
                HandleQueue();
            else if (latest is { IsWaiting: true })
                Rerun(latest);
            else
                return;
        }
    }

    private void Answer(Entry choice)
    {
        choice.IsOpen = false;
        string option = Choose(choice.Event);
        Transcript?.Answer(choice.Event, option);
        // As at the life screen, an answer starts a run of its own.
        inStep.Clear();
        answersInStep++;
        Run(choice.Event, option);
    }

    private void Rerun(Entry wait)
    {
        // Once a run has been cut off the year must end, so the press steps instead.
        if (inStep.IsCutOff)
        {
            wait.IsWaiting = false;
            return;
        }
        wait.IsWaiting = wait.Event.RerunWait();
        NoteEnding(wait.Event);
    }

    private void Run(EventOneD e, string option)
    {
        e.RunOption(option);
        NoteEnding(e);
    }

    private void NoteEnding(EventOneD cause)
    {
        if (IsOver)
            ending ??= cause.name;
    }

    /// <summary>Handles the head of the queue, and goes on for as long as events without text lead to others.</summary>
    private void HandleQueue()
    {
        for (int handled = 1; queue is [var head, ..]; handled++, moves++)
        {
            seen.Add(head.name);
            if (head.getIsDefaultA())
                Run(head, head.action![0]);
            queue.RemoveAt(0);
            if (handled >= EventOneD.LongestSilentChain && head.IsSilent())
            {
                Log.Warning($"A chain of events without text does not end and is cut off at '{head.name}'.");
                queue.RemoveAll(queued => queued.IsSilent());
            }
            if (!head.IsSilent() || queue.Count == 0)
            {
                MakeEntry(head);
                return;
            }
        }
    }

    private void MakeEntry(EventOneD e)
    {
        latest = new(e);
        if (Transcript is not null)
            GIC.G<ClientFun>().ShowAddDic();
        if (e.IsSilent())
            return;
        entries++;
        Transcript?.Entry(e);
    }

    /// <summary>An event that has been handled, and what it still asks of the player.</summary>
    private sealed class Entry(EventOneD shown)
    {
        public EventOneD Event { get; } = shown;
        public bool IsOpen { get; set; } = shown.IsChoice();
        public bool IsWaiting { get; set; } = shown.getIsWaitEvent();
    }
}
