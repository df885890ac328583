using Newtonsoft.Json;

namespace Ostravine.Simulation;

/// <summary>One life: the character, the date and what has happened. Its JSON is the save file.</summary>
public partial class SaveData
{
    /// <summary>The current life. There is one from the moment a game is active.</summary>
    public static SaveData m_sSaveData = null!;

    public MP_Data _m_oPlayer = new();

    /// <summary>Today.</summary>
    public TimeBase m_oTimeD = new();

    /// <summary>The runs of every event that has run.</summary>
    public Dictionary<string, SD_Event> dic_event = [];

    /// <summary>The events that can no longer happen in this life.</summary>
    public Dictionary<string, SD_RemoveE_Condi> dic_remove_event = [];

    /// <summary>The records of the current step.</summary>
    public Dictionary<string, Rand_E_Save> rand_e_save = [];

    /// <summary>The options chosen in the event window, by event.</summary>
    public Dictionary<string, string> event_sel_dic = [];

    public int m_oFlushJY_T;

    /// <summary>The days that one tick of the real-time clock asks for.</summary>
    public int time_speed;

    /// <summary>A step is under way and has picked its event.</summary>
    public bool isDayStart;

    public bool game_end;
    public bool game_win;

    /// <summary>The values that the command "遗忘事件" took away.</summary>
    public Dictionary<string, MP_DicNum>? dic_yiwang_num;

    // The file holds the character twice; reading the second into the first would double its lists.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public MP_Data m_oPlayer
    {
        get => _m_oPlayer;
        set => _m_oPlayer = value;
    }

    public static SaveData GI() => m_sSaveData;

    public static void SetSD(SaveData sd) => m_sSaveData = sd;

    /// <summary>Starts a life in this record and makes it the current one.</summary>
    public void InitSD(MP_Data? pd = null)
    {
        m_oTimeD = new(0, 1, 1);
        time_speed = 1;
        m_sSaveData = this;
        m_oPlayer = pd ?? getRandPD();
    }

    /// <summary>A deep copy. It is made by hand because the tester takes one for every option that it tries.</summary>
    public SaveData Clone()
    {
        var copy = (SaveData)MemberwiseClone();
        copy.m_oPlayer = m_oPlayer.Clone();
        copy.m_oTimeD = getNowTB();
        copy.dic_event = dic_event.Copies();
        copy.dic_remove_event = dic_remove_event.Copies();
        copy.rand_e_save = rand_e_save.Copies();
        copy.event_sel_dic = new(event_sel_dic);
        copy.dic_yiwang_num = dic_yiwang_num?.Copies();
        return copy;
    }

    /// <summary>A copy of today's date.</summary>
    public TimeBase getNowTB() => m_oTimeD.ShallowCopy<TimeBase>();

    /// <summary>The day after a date, or with -1 the day before.</summary>
    public static TimeBase getTimeNextDay(TimeBase tb, int add)
    {
        var next = tb.ShallowCopy<TimeBase>();
        next.AddDay(add);
        return next;
    }

    /// <summary>Moves the date by so many days, backwards when negative.</summary>
    public void NextDay(int day)
    {
        var date = getNowTB();
        for (long left = Math.Abs((long)day); left > 0; left--)
            date.AddDay(Math.Sign(day));
        m_oTimeD = date;
    }

    /// <summary>Counts a run of an event on day <paramref name="t"/>.</summary>
    public void AddEvent(string n, int t)
    {
        if (!dic_event.TryGetValue(n, out var runs))
            dic_event[n] = runs = new(n, t);
        runs.start_t = t;
        runs.times++;
    }

    /// <summary>The day of an event's last run, or -1.</summary>
    public int GetEventT(string n) => dic_event.TryGetValue(n, out var runs) ? runs.start_t : -1;

    public int GetEventTimes(string n) => dic_event.TryGetValue(n, out var runs) ? runs.times : 0;

    public void ClearEventDic() => dic_event.Clear();

    /// <summary>Takes an event out of this life.</summary>
    public void AddCondi(string s) => dic_remove_event[s] = new(s, m_oTimeD.getTimeSum());

    /// <summary>Whether the event has been taken out of this life.</summary>
    public bool isHaveCondi(string s) => dic_remove_event.ContainsKey(s);

    /// <summary>Keeps a record of this step. A success also counts a run of the event <paramref name="event_n"/>.</summary>
    public void AddRandE_Save(string n, string type, bool isS, string? event_n)
    {
        if (isS && event_n is not null && Tables.Events.getD4Name(event_n) is not null)
            GI().AddEvent(event_n, GI().m_oTimeD.getTimeSum());
        rand_e_save[n] = new(n, type, isS);
    }

    public void ClearRandE_Save() => rand_e_save.Clear();

    public Dictionary<string, Rand_E_Save> GetRandE_Save() => rand_e_save.Copies();

    /// <summary>A judgement is never reused: after a revive the same choice gets a new roll.</summary>
    public bool isHaveRandE_Save(string n) => false;
}
