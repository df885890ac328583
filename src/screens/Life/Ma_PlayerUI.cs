namespace Ostravine.Screens;

/// <summary>The root of the life screen: fits its bands to the screen, and holds the pause flag and a real-time clock.</summary>
public partial class Ma_PlayerUI : GIM, IUpdate
{
    // Steps this long would flood the log.
    private const int QuietStepDays = 30;

    /// <summary>The name under which the tutorial knows the property panel's close button.</summary>
    private const string CloseName = "关闭属性";

    /// <summary>How much of the clock's period has passed, from 0 to 1.</summary>
    public float fTime;

    /// <summary>Seconds between the steps of the real-time clock.</summary>
    public float fOneDaySec = 3;

    public bool isPause = true;

    public required Sprite m_oBG { get; init; }

    /// <summary>Holds every band.</summary>
    public required Node m_oP { get; init; }

    /// <summary>The band of the top bar.</summary>
    public required Node m_oUP { get; init; }

    /// <summary>The band of the feed.</summary>
    public required Node m_oMidText { get; init; }

    /// <summary>The body of the property panel.</summary>
    public required Node m_oPlayer { get; init; }

    /// <summary>The band of the control bar.</summary>
    public required Node m_oBottom { get; init; }

    /// <summary>The heading of the property panel.</summary>
    public required Node m_oSV_ShowP { get; init; }

    /// <summary>The property panel's scroll view.</summary>
    public required ScrollView m_oPD_SV { get; init; }

    /// <summary>The property panel's frame.</summary>
    public required Widget m_oPD_SV_W { get; init; }

    /// <summary>The property panel's drag area.</summary>
    public required Widget m_oPD_SV_C { get; init; }

    /// <summary>The ground behind the property panel's groups.</summary>
    public required Widget m_oPD_BG { get; init; }

    /// <summary>The property panel with its dimming; hidden until the player opens it.</summary>
    public required Node PropertyPanel { get; init; }

    /// <summary>The property panel's close button, which the tutorial can ask for.</summary>
    public required Node PropertiesClose { get; init; }

    /// <summary>Moves a node up by <paramref name="dy"/>.</summary>
    public static void FixH(Node go, float dy) => go.Y += dy;

    public bool getPause() => isPause;

    /// <summary>Pausing always succeeds; unpausing only while the life can go on.</summary>
    public void setPause(bool b)
    {
        isPause = b || !MaTime.GI().CheckTimeOrEnd();
        if (isPause == b)
            return;
        Toast.Show(MultiLang.S("游戏无法开始文本"));
        Toast.Show(MultiLang.S("游戏结束重生点", Calculate.getCZ_AddScore()));
    }

    public void OpenProperties()
    {
        PropertyPanel.Active = true;
        Flush();
        ZRVK_UI_Ma.GI()?.CanAddOne(PropertiesClose, ZRVK_AddType.主界面按钮, name: CloseName);
    }

    public void CloseProperties()
    {
        ZRVK_UI_Ma.GI()?.TryClick4ZRVK(PropertiesClose);
        PropertyPanel.Active = false;
    }

    public void Flush() => FlushPD_Info();

    public void FlushPD_Info() => G<PD_Info>()?.Flush();

    /// <summary>Does nothing: the top bar does not show the chosen actions.</summary>
    public void FlushUpMenu()
    {
    }

    void IUpdate.Update()
    {
        if (isPause)
            return;
        fTime += 1 / (fOneDaySec * App.FrameRate);
        if (fTime <= 1)
            return;
        fTime = 0;
        StepClock();
    }

    protected override void Start()
    {
        isPause = true;
        base.Start();
        Log.Info($"{LifeLayout.Extra}");
        FitToScreen();
    }

    protected override void OnResize() => FitToScreen();

    private static void StepClock()
    {
        int days = SaveData.GI().time_speed;
        bool isQuiet = days >= QuietStepDays;
        if (isQuiet)
            G_Fun.SetPrint(false);
        MaTime.GI().NextDays(days);
        if (isQuiet)
            G_Fun.SetPrint(true);
        G<BottomMenu>()?.CheckActionNum(true);
    }
}
