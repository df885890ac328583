namespace Ostravine.Screens;

public partial class UIManage
{
    private const float ToastStep = 0.5f;
    private const float ToastLife = 4 * ToastStep;
    private const float ToastStartY = 80;
    private const float WidestLine = 900;

    /// <summary>The toast queue. Its head is showing, and holds the others back until it is out of their way.</summary>
    public readonly List<string> listCenterS = [];

    /// <summary>The animation steps that each live toast still has to run, by the toast's number.</summary>
    public readonly Dictionary<int, List<Action>> listTweenA = [];

    /// <summary>The live toasts by number.</summary>
    public readonly Dictionary<int, Node> m_oCloneCenterL = [];

    public int showCenterNum;

    private Node? m_oCheckWidL_GO;
    private Node? waitingSign;

    // What the game waits for, each text once, latest last: the sign shows the latest.
    private readonly List<string> waitingTexts = [];

    /// <summary>Shows a toast, after those that are waiting.</summary>
    public void ShowCenterText(string? s, bool isCheckLine = true)
    {
        s ??= "";
        G_Report.GI().DoEvent("Msg_Show", s, "GameR");
        listCenterS.Add(s);
        Log.Info(s);
        StartOneCenter(s, isCheck: true);
    }

    /// <summary>
    /// Shows a toast that stays where it is until the one who showed it takes it away: the sign that the game waits. It goes
    /// at once, so that it never lies over what the wait has brought; while something else is still waited for, its text
    /// shows in its place.
    /// </summary>
    public void ShowWaiting(string text, bool shows)
    {
        waitingTexts.Remove(text);
        if (shows)
        {
            waitingTexts.Add(text);
            Log.Info(text);
        }
        if (waitingTexts.Count == 0)
        {
            waitingSign?.Destroy();
            waitingSign = null;
            return;
        }
        string s = waitingTexts[^1];
        if (waitingSign is { IsDestroyed: false } && waitingSign.Child<Label>("Label").Text == s)
            return;
        waitingSign?.Destroy();

        // The toast's ground fits itself to the text when it wakes, so the text comes first.
        waitingSign = m_oCenterL();
        var label = waitingSign.Child<Label>("Label");
        (label.Color, label.Text) = (Color.White, s);
        UpMenu.CloneOne(waitingSign, m_oParent);
        waitingSign.FadeTo(1, ToastStep).Eased();
    }

    /// <summary>Whether a toast of this text waits its turn or is still in sight, its turn in the queue being over.</summary>
    public bool IsCenterTextOn(string s) => listCenterS.Contains(s) || m_oCloneCenterL.Values.Any(shown => TextOf(shown) == s);

    /// <summary>Takes a toast away early, fading out if it shows and dropped if it waits: it spoke of what has gone.</summary>
    public void WithdrawCenterText(string s)
    {
        // The head of the queue is the toast whose wait runs; that wait holds the next one back, so the head stays.
        for (int i = listCenterS.Count - 1; i > 0; i--)
        {
            if (listCenterS[i] == s)
                listCenterS.RemoveAt(i);
        }
        foreach (var (number, toast) in m_oCloneCenterL.Where(shown => TextOf(shown.Value) == s).ToList())
        {
            // A fade replaces the one under way, whose end then never comes, so the steps start afresh with the last.
            listTweenA[number] = [() => toast.FadeTo(0, ToastStep, () => TweenEndOne(number)).Eased()];
            listTweenA[number][0]();
        }
    }

    /// <summary>Packs the words of a text into lines that are not too wide.</summary>
    public List<string> splitLine(string s)
    {
        List<string> lines = [];
        foreach (string word in s.Split(' '))
        {
            if (lines.Count == 0 || isMaxShowLine($"{lines[^1]} {word}"))
                lines.Add(word);
            else
                lines[^1] += " " + word;
        }
        return lines;
    }

    public bool isMaxShowLine(string s)
    {
        m_oCheckWidL_GO ??= m_oCenterL().At(2000, 0);
        var label = m_oCheckWidL_GO.Child<Label>("Label");
        label.Text = s;
        return label.NaturalWidth > WidestLine;
    }

    private static string TextOf(Node toast) => toast.Child<Label>("Label").Text;

    private void StartOneCenter(string s, bool isCheck)
    {
        if (isCheck && listCenterS.Count != 1)
            return;

        var toast = m_oCenterL();
        var label = toast.Child<Label>("Label");
        (label.Color, label.Text) = (Color.White, s);
        UpMenu.CloneOne(toast.At(0, ToastStartY), m_oParent);
        Animate(toast, showCenterNum++);
        After(ToastStep * Math.Max(1, label.LineCount), StartNextToast);
    }

    private void StartNextToast()
    {
        if (listCenterS.Count > 0)
            listCenterS.RemoveAt(0);
        if (listCenterS.Count > 0)
            StartOneCenter(listCenterS[0], isCheck: false);
    }

    private void Animate(Node toast, int number)
    {
        Action Fade(float alpha, float seconds) => () => toast.FadeTo(alpha, seconds, () => TweenEndOne(number)).Eased();

        m_oCloneCenterL[number] = toast;
        listTweenA[number] = [Fade(1, ToastStep), Fade(1, 2 * ToastStep), Fade(0, ToastStep)];
        listTweenA[number][0]();
        toast.MoveTo(new Vector2(0, -ToastStartY), ToastLife);
    }

    private void TweenEndOne(int number)
    {
        var steps = listTweenA[number];
        steps.RemoveAt(0);
        if (steps.Count > 0)
            steps[0]();
        else
            TweenEnd(number);
    }

    private void TweenEnd(int number)
    {
        m_oCloneCenterL[number].Destroy();
        m_oCloneCenterL.Remove(number);
        listTweenA.Remove(number);
    }
}
