namespace Ostravine.Simulation;

/// <summary>
/// One event. Its lists have an entry for each option, and an entry is a "~" list with a part for each reward.
/// </summary>
public partial class EventOneD : RandD, INamedRow
{
    /// <summary>The label of an event's only option.</summary>
    public const string OnlyOption = "1";

    public string? id;
    public string name = "";

    /// <summary><see cref="Words.Daily"/> for an event that a step may draw; otherwise the job that gives it its level.</summary>
    public string? type;

    /// <summary>The text.</summary>
    public string? explain;

    /// <summary>The name of a picture, which nothing shows.</summary>
    public string? tx_sp;

    /// <summary>The option that the auto-play tester takes.</summary>
    public string? auto_a_idx;

    /// <summary>When set, the level comes from <see cref="e_lv_type"/> and not from a job.</summary>
    public string? e_lv_k;

    /// <summary>"事件次数" makes the run count the level, up to <see cref="e_lv_max"/>.</summary>
    public string? e_lv_type;

    /// <summary>Taken off the job's level.</summary>
    public int sub_lv;

    /// <summary>The cooldown in days.</summary>
    public int cd;

    /// <summary>The chance, in percent, of being a candidate in a step.</summary>
    public int rate;

    /// <summary>How often it can run in a life.</summary>
    public int max_time;

    public int e_lv_max;

    /// <summary>When the editor made it, in Unix seconds.</summary>
    public int create_time;

    /// <summary>Reward keys.</summary>
    public List<string>? fix_k;

    /// <summary>Option labels.</summary>
    public List<string>? action;

    /// <summary>Reward values or formulas.</summary>
    public List<string>? fix_v;

    /// <summary><see cref="EffectCode"/>s.</summary>
    public List<string>? fix_type;

    /// <summary>Judgement keys, or "无".</summary>
    public List<string>? rand_k;

    /// <summary>Judgement thresholds.</summary>
    public List<string>? rand_v;

    /// <summary>The chance of each reward.</summary>
    public List<string>? f_rand;

    /// <summary>0 for a reward of success, 1 for one of failure.</summary>
    public List<string>? f_r_type;

    /// <summary>"1" scales the thresholds by the summed level rate.</summary>
    public List<string>? rand4UnLvSum;

    /// <summary>What each realm counts for in the judgement.</summary>
    public List<double>? rand_jj_fix;

    /// <summary>1 lets the event window offer to skip the event for an ad.</summary>
    public List<double>? skip_ads;

    /// <summary>Hide the outcome of an option whose first reward is "无".</summary>
    public List<bool>? a_UnshowDetail;

    public bool is_rand_show_a;

    /// <summary>Years in <see cref="appear_condi_s"/> count from 0, as the calendar does, and not from 1.</summary>
    public bool is_fix_year;

    /// <summary>The keys of the parsed condition.</summary>
    public string? a_fix_k;

    /// <summary>The values or formulas of the parsed condition.</summary>
    public string? a_fix_v;

    /// <summary>The <see cref="EffectCode"/>s of the parsed condition.</summary>
    public string? a_fix_type;

    /// <summary>The condition as written; null once it is parsed.</summary>
    public string? appear_condi_s;

    string INamedRow.Name => name;

    /// <summary>Appends a part to a "~" list.</summary>
    public static void AddString4FuHao(ref string? s, string add) => s = string.IsNullOrEmpty(s) ? add : $"{s}~{add}";

    /// <summary>It has one option, which runs without being chosen.</summary>
    public bool getIsDefaultA() => action?.Count == 1;

    /// <summary>It has a text and one option, which leads on to another event.</summary>
    public bool getIsWaitEvent() => getIsDefaultA() && !string.IsNullOrEmpty(explain) && KeysOf(0).Any(IsEvent);

    /// <summary>The event's level: that of its job, of the best job for a daily event, or its own run count.</summary>
    public int getLV(MP_Data pd)
    {
        if (string.IsNullOrEmpty(e_lv_k))
            return Math.Max(0, (type is null or Words.Daily ? pd.getMaxLV() : pd.getJobLV(type)) - sub_lv);
        return e_lv_type == "事件次数" ? Math.Min(e_lv_max, SaveData.GI().GetEventTimes(name)) : 0;
    }

    /// <summary>The effect of an option, with its judgement and chances rolled; null when no option has the label.</summary>
    /// <param name="isRun">The option is really chosen. Otherwise this is a preview, which takes every item.</param>
    /// <param name="e_lv">The level, or -1 for the event's own.</param>
    public R_FixD? getFixD4Name(string n, bool isRun, MP_Data pd, int e_lv = -1, EventPassD? e_pass_d = null)
    {
        int index = action?.IndexOf(n) ?? -1;
        if (index < 0)
            return null;
        int level = e_lv == -1 ? getLV(pd) : e_lv;
        return OptionRoll.Read(this, index, isRun, level, e_pass_d)?.Roll() ?? R_FixD.Malformed($"{name} {n}");
    }

    /// <summary>Runs an option in the current life, as a player's choice does. False when it is missing or refused.</summary>
    public bool RunOption(string label, EventPassD? roll = null)
    {
        var pd = SaveData.GI().m_oPlayer;
        var template = getFixD4Name(label, isRun: true, pd, e_pass_d: roll ?? new());
        var effect = template?.getResult(isAdd: true, RangeRand: false, lv: 1);
        return effect is not null && effect.DoAction(pd, isCal: true, isShowCenterMsg: true, name) is null;
    }

    private static bool IsEvent(string key) => Tables.Events.getD4Name(key) is not null;

    private string[] KeysOf(int option) => fix_k?.ElementAtOrDefault(option)?.Split('~') ?? [];
}
