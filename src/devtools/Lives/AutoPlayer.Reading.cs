namespace Ostravine.DevTools;

public sealed partial class AutoPlayer : ILifeView
{
    private const int LongestSilentChain = 1000;

    // The head stays in the queue while its option runs, so that what the option brings up waits behind it.
    private readonly List<EventOneD> queue = [];
    private readonly HashSet<string> seen = [];
    private int entries;
    private EventOneD? latest;
    private bool isChoiceOpen;
    private bool isWaiting;

    void ILifeView.ShowEvent(EventOneD shown)
    {
        queue.Add(shown);
        if (queue.Count == 1)
            HandleQueue();
    }

    void ILifeView.SetTimeLabel(string label) => Transcript?.TimeLabel = label;

    void ILifeView.SetChangeSummary(string summary) => Transcript?.ChangeSummary = summary;

    void ILifeView.RefreshInnateValues() { }

    private static bool IsSilent(EventOneD e) => string.IsNullOrEmpty(e.explain) && e.action is not { Count: 2 };

    /// <summary>Presses on until the next press would be a step.</summary>
    private void ReadOn()
    {
        for (; CanGoOn; moves++)
        {
            if (isChoiceOpen)
                Answer(latest!);
            else if (queue.Count > 0)
                HandleQueue();
            else if (isWaiting)
                Rerun(latest!);
            else
                return;
        }
    }

    private void Answer(EventOneD choice)
    {
        isChoiceOpen = false;
        string option = Choose(choice);
        Transcript?.Answer(choice, option);
        Run(choice, option);
    }

    private void Rerun(EventOneD wait)
    {
        isWaiting = false;
        Run(wait, wait.action![0]);
    }

    private void Run(EventOneD e, string option)
    {
        e.RunOption(option);
        if (IsOver)
            ending ??= e.name;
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
            if (handled >= LongestSilentChain && IsSilent(head))
            {
                Log.Warning($"A chain of events without text does not end and is cut off at '{head.name}'.");
                queue.RemoveAll(IsSilent);
            }
            if (!IsSilent(head) || queue.Count == 0)
            {
                MakeEntry(head);
                return;
            }
        }
    }

    private void MakeEntry(EventOneD e)
    {
        (latest, isChoiceOpen, isWaiting) = (e, e.action is { Count: 2 }, e.getIsWaitEvent());
        if (Transcript is not null)
            GIC.G<ClientFun>().ShowAddDic();
        if (IsSilent(e))
            return;
        entries++;
        Transcript?.Entry(e);
    }
}
