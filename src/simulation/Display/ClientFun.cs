namespace Ostravine;

/// <summary>The hooks through which the simulation reports to whatever shows it.</summary>
public partial class ClientFun : GIC
{
    public PD_CompareC? m_oDayPreC;
    public PD_CompareC? m_oCA_C;

    /// <summary>The action in progress.</summary>
    public string? do_action;

    /// <summary>The names whose experience has reached its cap.</summary>
    public List<string> full_exp = [];

    public int nowWeekT = -1;

    /// <summary>An action is running, whose changes stay out of the summary.</summary>
    public bool isInA;

    /// <summary>Log every change of a value.</summary>
    public bool isShowEvent;

    /// <summary>Null while nothing shows the life; the hooks then reach nothing.</summary>
    public static ILifeView? View { get; set; }

    /// <summary>Answers <see cref="RunCmd"/> with the command's text and tag. Only the developer program has one.</summary>
    public static Action<string, string>? CommandHandler { get; set; }

    public void ShowEvent(EventOneD e, ShowEventC? c = null)
    {
        Log.Info($"ShowEvent {e.name}");
        View?.ShowEvent(e);
        G_Report.GI().DoEvent("Msg_Show", $"ShowEvent {SaveData.GI().m_oTimeD.ToDataS()} {e.name}", "GameR");
    }

    /// <summary>Before a time step.</summary>
    public void DayEnd_Pre()
    {
        var life = SaveData.GI();
        View?.BeginStep();
        double month = MaTime.GI().GetRunType() == MaTime.Yearly ? 1 : life.m_oPlayer.getDicNum(Words.Month);
        View?.SetTimeLabel(month != 1 ? $"{Formula.Text(month)}月" : $"{life.m_oTimeD.uYear}岁");
        add_dic.Clear();
    }

    /// <summary>After a time step.</summary>
    public void DayEnd()
    {
        G_Fun.Print("DayEnd");
        ClearRandKV();
    }

    /// <summary>After a game's content has been loaded.</summary>
    public void InitOver()
    {
        do_action = null;
        BeginZRVK.GI().Init();
    }

    /// <summary>After an event, talent or property has been added or deleted.</summary>
    public void FlushEventD() => EditData.FlushTag();

    public void ShowCenterText(string text) => Toast.Show(text);

    /// <summary>An experience has reached its cap.</summary>
    public void FullExp(string name)
    {
        if (!full_exp.Contains(name))
            full_exp.Add(name);
    }

    public void RemoveAction(string name) => full_exp.Remove(name);

    /// <summary>The realm has capped a gain, which ends the action in progress.</summary>
    public void FullExp4JJ(string name)
    {
        if (string.IsNullOrEmpty(do_action))
            return;
        SaveData.GI().m_oPlayer.RemoveA(do_action);
        FullExp(do_action);
        ShowCenterText(MultiLang.S("受限境界", name));
    }

    public void ResetAction() => (m_oCA_C, isInA) = (null, false);

    public PD_CompareC getCompare() => PD_CompareC.getCD(SaveData.GI().m_oPlayer);

    /// <summary>Hands a command of the auto-play tester to whoever carries it out.</summary>
    public void RunCmd(string text, string tag) => CommandHandler?.Invoke(text, tag);

    /// <summary>Takes out of each total the parts that are listed beside it, and drops what comes to nothing.</summary>
    public static Dictionary<string, double> GetCompare4Show(IReadOnlyDictionary<string, double> dic)
    {
        var working = dic.ToDictionary();
        foreach (string total in dic.Keys)
        {
            foreach (string part in dic.Keys.Where(name => name != total && Tables.Properties.isContainAdd(total, name)))
                working[total] -= working[part];
        }
        return working.Where(entry => Math.Abs(entry.Value) > 1e-8).ToDictionary();
    }

    /// <summary>The label of a change of some kind. The key is a name of the game, shown as it is written.</summary>
    public static string getK_S(string key, string? kind) =>
        kind == "经验" ? MultiLang.HB_S(new(key) { isUnToS = true }, new(kind)) : key;

    // Points that the rules announce and that the game has no use for.
    public void GameEnd() { }

    public void GameWin() { }

    public void CheckActionPre(string name, string kind) { }

    public Dictionary<string, double>? CheckActionAft(string name, string kind) => null;

    public void CheckActionNum(bool check_pause, CanDoS_C? result = null) { }

    public void RemoveBuff(string name) { }

    public void FlushUI() { }

    public void PrintECKV() { }

    public void ClearECKV() { }
}
