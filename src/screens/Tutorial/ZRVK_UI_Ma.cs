namespace Ostravine.Screens;

/// <summary>
/// The tutorial. Screens offer their controls under tags and report their use; for each step of the running sequence, this
/// dims the screen, lifts the control that has the step's tag and waits until it is used.
/// </summary>
public sealed partial class ZRVK_UI_Ma : Component
{
    private const float ShortDelay = 0.01f;

    public static ZRVK_UI_Ma? m_sZRVK_UI_Ma;

    /// <summary>The offered controls by tag.</summary>
    public readonly Dictionary<string, ZRVK_OneD> dic_ui_one = [];

    /// <summary>The name of the running sequence.</summary>
    public string? now_type;

    public List<BeginZRVKOneD> now_list = [];

    /// <summary>The index of the current step.</summary>
    public int m_uIdx;

    /// <summary>The step at which auto mode stops; 0 is none.</summary>
    public int stopIdx;

    public int start_idx;

    /// <summary>The tutorial is on.</summary>
    public bool isShowYD = true;

    public bool isEnd;
    public bool isStart;

    /// <summary>Auto mode: the tutorial plays itself, fast, for a developer who wants to reach a late step.</summary>
    public bool isAutoCheck;

    /// <summary>The screen has offered its first controls.</summary>
    public bool isStartCheck;

    public float autoTimeScale = 10;

    /// <summary>The control that was shown last.</summary>
    public ZRVK_OneD? m_oLastOne;

    private SceneTimer? autoClicks;

    private BeginZRVKOneD? CurrentStep => now_list.ElementAtOrDefault(m_uIdx);

    // A control that was used stays registered, but its marker is off: it counts again only when it is offered again.
    private ZRVK_OneD? CurrentControl =>
        dic_ui_one.GetValueOrDefault(CurrentStep?.tag ?? "") is { one: { Enabled: true, Node.IsDestroyed: false } } control
            ? control
            : null;

    /// <summary>The tutorial while it is on; with <paramref name="isCheckList"/>, only while a sequence is running too.</summary>
    public static ZRVK_UI_Ma? GI(bool isCheckList = true) =>
        m_sZRVK_UI_Ma is { IsAlive: true, isShowYD: true } tutorial && (!isCheckList || tutorial.now_list.Count > 0)
            ? tutorial
            : null;

    public bool isShowIng() => isStart && !isEnd;

    public void SetIsShow(bool b)
    {
        Log.Info("SetIsShow " + b);
        isShowYD = b;
    }

    public void Start4Type(string type)
    {
        if (!isShowYD)
            return;
        (now_type, isStartCheck, m_uIdx) = (type, false, start_idx);
        now_list = [.. BeginZRVK.GI().getListD(type) ?? []];
        PutBack();
    }

    /// <summary>Offers a control under the tag "kind_name". One that no step asks for is left alone.</summary>
    /// <param name="click_go">What must be tapped to use it; the control itself by default.</param>
    public void CanAddOne(
        Node? go, ZRVK_AddType type, Node? click_go = null, float delay = ShortDelay, bool isUnCheck = false, string? name = null)
    {
        Log.Info($"CanAddOne {type} {name}");
        if (isUnCheck)
            return;
        string tag = $"{type}_{name ?? go?.Name}";
        if (getYD_D(tag) is null)
            Log.Info(tag + " 添加失败");
        else
            Later(delay, () => Register(tag, go, click_go), tag);
    }

    /// <summary>The screen has offered its controls, so the first step may show.</summary>
    public void StartCheck()
    {
        isStartCheck = true;
        if (isAutoCheck)
        {
            App.TimeScale = autoTimeScale;
            autoClicks ??= Every(1, 1, AutoRunNext);
        }
        After(ShortDelay, Check);
    }

    /// <summary>Reports that a control was used.</summary>
    public void TryClick4ZRVK(Node? go, float delay = 0)
    {
        if (go?.Get<ZRVK_UI_One>() is not { } used)
            return;
        if (delay == 0)
            CheckNext(used);
        else
            Later(delay, () => CheckNext(used));
    }

    /// <summary>Reports a named moment, which passes a step that waits for it.</summary>
    public void CheckWait(string s, float delay = ShortDelay)
    {
        // Tested again after the delay, so that a moment reported twice passes only one step.
        if (CurrentStep?.tag == s)
            Later(delay, () => PassIfWaitingFor(s));
    }

    protected override void Awake()
    {
        m_sZRVK_UI_Ma = this;
        bg.Require<BtnC>().cb = BG_Click;
        if (SaveData.GetUnBeginnTutorial() == 1 || Game_KV.GI().isUnStartJQ)
            isShowYD = false;
    }

    protected override void OnDestroy() => StopAutoClicks();

    private static void Later(float delay, Action action, string? label = null) =>
        ManageMsg.GI().onDelayCB2(PostMsg.After(delay, action, label));

    private BeginZRVKOneD? getYD_D(string tag) => now_list.Find(step => step.tag == tag);

    private void Register(string tag, Node? go, Node? click_go)
    {
        if (go is not { IsDestroyed: false })
            return;
        var marker = go.Get<ZRVK_UI_One>() ?? go.Add(new ZRVK_UI_One());
        marker.setD(tag, click_go ?? go);
        dic_ui_one[tag] = new ZRVK_OneD(tag, marker);
        if (isStartCheck && CurrentStep?.tag == tag)
            Check();
    }

    /// <summary>Shows the current step, if its control has been offered.</summary>
    private void Check()
    {
        if (!isShowYD || now_list.Count == 0)
            return;
        if (CurrentStep is not { } step)
        {
            end();
        }
        else if (CurrentControl is not { } control)
        {
            Log.Info($"引导 {now_type} {m_uIdx} {step.tag} 无法查到");
        }
        else
        {
            (isEnd, isStart) = (false, true);
            Show(control, step.content);
        }
    }

    private void CheckNext(ZRVK_UI_One used)
    {
        if (CurrentControl?.one != used)
        {
            Log.Info($"nowD.one != click_one {m_uIdx} {used.Node.Name}");
            return;
        }
        used.Node.Remove(used);
        PutBack();
        runNext();
    }

    private void PassIfWaitingFor(string moment)
    {
        if (CurrentStep?.tag == moment)
            runNext();
    }

    private void runNext()
    {
        m_uIdx++;
        if (stopIdx > 0 && m_uIdx >= stopIdx)
            StopAutoClicks();
        Log.Info($"runNext {m_uIdx}");
        Check();
    }

    private void end()
    {
        Log.Info("end");
        (isShowYD, now_list, isEnd) = (false, [], true);
        StopAutoClicks();
    }

    /// <summary>The dimming takes every tap, and passes on those that land on what the step asks for.</summary>
    private void BG_Click()
    {
        if (m_te.IsWriting)
            m_te.Finish();
        else if (ClickTarget() is { } target && target.Covers(Ui.Pointer))
            target.Tap();
    }

    private void AutoRunNext()
    {
        if (isAutoCheck)
            ClickTarget()?.Tap();
    }

    private void StopAutoClicks()
    {
        if (autoClicks is null)
            return;
        autoClicks.Cancel();
        (autoClicks, App.TimeScale) = (null, 1);
    }

    private Widget? ClickTarget() =>
        CurrentControl?.one.click_go.Subtree().OfType<Widget>().FirstOrDefault(widget => widget.Listens);
}
