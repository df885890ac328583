namespace Ostravine.Simulation;

/// <summary>The game clock: moves the current life on by one step when asked.</summary>
public partial class MaTime
{
    /// <summary>The run type of steps of a year.</summary>
    public const int Yearly = 0;

    /// <summary>The run type of steps of a month. Any other run type steps as many days as asked.</summary>
    public const int Monthly = 1;

    private const string LifeOver = "寿命终结";
    private const string LogTag = "时间";

    public bool isRunDay;
    public bool isDayInEvent;

    private static MaTime? m_sMaTime;
    private readonly Dictionary<string, int> done_a_dic = [];
    private bool isPause;
    private int run_type;

    // Screens and test runs swap the current life at any moment, so the clock never holds on to one.
    private static SaveData sd => SaveData.GI();
    private static MP_Data player => sd.m_oPlayer;
    private static ClientFun Hooks => GIC.G<ClientFun>();

    public static MaTime GI() => m_sMaTime ??= new();

    /// <summary>Has nothing to refresh: the clock always reads the life that is current.</summary>
    public void FlushPD() { }

    public void SetRunType(int r) => run_type = r;

    public int GetRunType() => run_type;

    public void SetPause(bool b) => isPause = b;

    public Dictionary<string, int> getDoneADic() => done_a_dic;

    public void ClearDoneADic() => done_a_dic.Clear();

    public bool CheckActionNum() => true;

    public void ShowEvent() => isDayInEvent |= isRunDay;

    /// <summary>True while some lifespan is left.</summary>
    public bool CheckShouMing()
    {
        if (player.getDicNum(Words.Lifespan) > 0)
            return true;
        G_Fun.Print(LifeOver);
        return false;
    }

    /// <summary>True while the life has neither ended nor been won.</summary>
    public bool CheckGameEnd() => !sd.game_end && !sd.game_win;

    /// <summary>True while the life can go on.</summary>
    public bool CheckTimeOrEnd() => CheckShouMing() && CheckGameEnd();

    /// <summary>One time step. <paramref name="day"/> counts only when steps are neither yearly nor monthly.</summary>
    public bool NextDays(int day, Action? cb = null, Action? pre_cb = null)
    {
        Hooks.DayEnd_Pre();
        NextDay(run_type switch { Yearly => TimeBase.DaysInYear, Monthly => TimeBase.DaysInMonth, _ => day });
        Hooks.DayEnd();
        return false;
    }

    /// <summary>Picks an event, moves the date and shows the event. True when time moved and nothing was shown.</summary>
    public bool NextDay(int day)
    {
        if (isPause)
            return false;
        if (!CheckTimeOrEnd())
        {
            G_Fun.Print(LifeOver, LogTag);
            return false;
        }
        DayStart();
        if (Game_KV.GI().isShowTime)
            G_Fun.Print(sd.m_oTimeD.ToString(), LogTag);
        sd.NextDay(day);
        bool isWaiting = CheckEvent();
        sd.isDayStart = false;
        return !isWaiting;
    }

    /// <summary>Picks the step's event and saves, once in a step: a save that is loaded again meets the same event.</summary>
    public void DayStart()
    {
        if (sd.isDayStart)
            return;
        sd.ClearRandE_Save();
        sd.isDayStart = true;
        CheckEventPre();
        SaveData.SaveStep(sd);
    }

    /// <summary>Draws the step's event and counts its run, on the date before the step.</summary>
    public void CheckEventPre()
    {
        if (!Game_KV.GI().isHideEvent && Tables.Events.getRandEventD(Tables.Events.getCanRunEvents(player)) is { } picked)
            sd.AddRandE_Save(picked.name, Words.Event, true, picked.name);
    }

    /// <summary>Shows the step's events; true when the player has one to read.</summary>
    public bool CheckEvent()
    {
        if (Game_KV.GI().isHideEvent)
            return false;
        var due = sd.rand_e_save.Values
            .Where(record => record.type == Words.Event)
            .Select(record => Tables.Events.getD4Name(record.name))
            .OfType<EventOneD>()
            .ToList();
        due.ForEach(one => Hooks.ShowEvent(one));
        return due.Count > 0 && !Game_KV.GI().isAutoTest;
    }
}
