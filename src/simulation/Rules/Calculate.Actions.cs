/*
 * Decides which actions and job upgrades a character can do, and builds the action menu from the
 * answers. CheckCanDoS sends a name to the upgrade or the action check, and both put their
 * refusals into one CanDoS_C. getCanDoList runs it without payment over the names in the job table
 * and splits the results into allowed and refused. getCanDoList4Show then groups and sorts both
 * kinds for display.
 */
namespace Ostravine;

using ActionMenu = Dictionary<string, List<Show4Practice>>;

public partial class Calculate
{
    private const string Followed = "关注行动";
    private const string AtTopLevel = "职业满级";

    /// <summary>Checks an action or an upgrade; with <paramref name="isFlush"/> an upgrade is also paid for.</summary>
    public static CanDoS_C CheckCanDoS(MP_Data pd, string n, bool isFlush, bool isShowCenterMsg, bool isForceCheckLV = false)
    {
        var result = new CanDoS_C();
        // Upgrades are looked up first, so a name found in both tables is treated as an upgrade.
        // Paying always brings the level check with it; getCanDoList neither pays nor forces it,
        // so LevelRefusal is not asked there.
        if (Tables.Jobs.getD4Name(n) is { m_oE: JobTypeE.升级 } upgrade)
            CheckUpgrade(result, pd, upgrade, isFlush, isShowCenterMsg, isFlush || isForceCheckLV);
        else if (Tables.Practice.getD4Name(n) is { } practice)
            CheckAction(result, pd, practice, isShowCenterMsg);
        else
            result.Add4S("参数错误");
        return result;
    }

    /// <summary>The actions that can be done now; the others go into <paramref name="failed"/>.</summary>
    /// <param name="p_n">Only the actions of this row; empty or "all" for every row.</param>
    /// <param name="one_n">Only this action.</param>
    public static Dictionary<string, List<CanDoS_C>> getCanDoList(
        MP_Data pd, bool isShowCenterMsg, string? p_n = null, Dictionary<string, CanDoS_C>? failed = null, string? one_n = null)
    {
        // A job row offers its own name before its aliases, but an isP row offers only the
        // aliases. Hidden rows offer nothing, even when p_n names them.
        var names = Tables.Jobs.getDic().Values
            .Where(row => (p_n is null or "" or "all" || p_n == row.name) && !row.isHide && (row.isJob || row.isP))
            .SelectMany(row => row.isP ? row.Aliases : row.Aliases.Prepend(row.name))
            .Where(name => string.IsNullOrEmpty(one_n) || name == one_n);
        Dictionary<string, List<CanDoS_C>> allowed = [];
        foreach (string name in names.Distinct())
        {
            List<CanDoS_C> results = [];
            AddOneCanDo(results, failed, name, CheckCanDoS(pd, name, isFlush: false, isShowCenterMsg));
            // Empty lists are not stored, because getCanDoList4Show reads results[0] without
            // looking.
            if (results.Count > 0)
                allowed[name] = results;
        }
        return allowed;
    }

    /// <summary>Files a result among the allowed ones or, by name, among the refused.</summary>
    public static void AddOneCanDo(List<CanDoS_C> list, Dictionary<string, CanDoS_C>? failed, string name, CanDoS_C can)
    {
        // Without a map for the failed ones, a refused result is simply dropped.
        if (can.isCanDo())
            list.Add(can);
        else
            failed?[name] = can;
    }

    /// <summary>The action menu by group, the followed actions first; <paramref name="names"/> learns the groups' keys.</summary>
    public static ActionMenu getCanDoList4Show(
        MP_Data pd, bool isPrint, string? p_n = null, string? one_n = null, Dictionary<string, string>? names = null)
    {
        ActionMenu groups = [];
        Dictionary<string, CanDoS_C> refused = [];
        // This call also fills the refused map, so it has to come before the loop over that map.
        foreach (var (name, results) in getCanDoList(pd, false, p_n, refused, one_n))
            addCanDoList4ShowOne(groups, name, null, "可执行", results[0], names);
        foreach (var (name, result) in refused)
            addCanDoList4ShowOne(groups, name, result.can_s, result.type, result, names);

        var followed = pd.getGZ_A();
        // A followed action is listed twice, here and in its own group, as the same object. The
        // followed group is there even when it is empty, and TryAdd below keeps it if another
        // group has the same key.
        ActionMenu menu = new() { [MultiLang.S(Followed)] = [.. Entries(groups).Where(entry => followed.Contains(entry.name))] };
        names?[MultiLang.S(Followed)] = Followed;
        foreach (var (group, entries) in groups)
            menu.TryAdd(group, entries);
        // Sorting waits until the lists are complete, and it works in place on the same lists that
        // the groups hold.
        foreach (var entries in menu.Values)
            entries.Sort(Sort4Show4Practice);
        if (isPrint)
            Print(menu);
        return menu;
    }

    /// <summary>Puts an action into its group; one without a practice row is left out.</summary>
    public static void addCanDoList4ShowOne(
        ActionMenu groups, string name, string? failed, string? type, CanDoS_C can, Dictionary<string, string>? names)
    {
        if (Tables.Practice.getD4Name(name) is not { } practice)
            return;
        // Only a practice of the job type takes its group from its job. The others, and one whose
        // job is not found, get null here and are grouped by their type, or under an empty key
        // when they have none.
        string? group = practice.type == Words.Job ? Tables.Jobs.getD4Practice(name)?.getJobLV_S(names) : null;
        if (group is null)
        {
            // A group of the content is named as its author wrote it.
            group = practice.type ?? "";
            names?[group] = group;
        }
        G_Fun.addToListDic(new Show4Practice(name, failed, type, can), group, groups);
    }

    /// <summary>The order of the menu: by availability, and then by the action's id.</summary>
    public static int Sort4Show4Practice(Show4Practice a, Show4Practice b) =>
        a.type == b.type ? PracticeId(a).CompareTo(PracticeId(b)) : string.CompareOrdinal(a.type, b.type);

    /// <summary>
    /// The first match is enough for a followed action too, since both its entries are one object.
    /// Null when no entry has the name.
    /// </summary>
    public static Show4Practice? getShowPractice(string name, ActionMenu groups) =>
        Entries(groups).FirstOrDefault(entry => entry.name == name);

    private static IEnumerable<Show4Practice> Entries(ActionMenu menu) => menu.Values.SelectMany(entries => entries);

    /// <summary>
    /// A missing or non-numeric id counts as 0 and so sorts before positive ids; entries with equal
    /// ids have no fixed order, as List.Sort is not stable.
    /// </summary>
    private static int PracticeId(Show4Practice entry) =>
        int.TryParse(Tables.Practice.getD4Name(entry.name)?.id, out int id) ? id : 0;

    private static void Print(ActionMenu menu)
    {
        foreach (var (group, entries) in menu)
        {
            foreach (var entry in entries)
                G_Fun.Print($"{entry.name} t-{entry.type} f-{entry.failed} k-{group} ck-{entry.can.getCK_S()}");
        }
    }

    private static void CheckAction(CanDoS_C result, MP_Data pd, PracticeDataOneD action, bool shows)
    {
        int level = getPD_LV(pd, action.name);
        var failure = action.Practice4PD(pd, level, isAdd: true, RangeRand: false, isCal: false, shows, result);
        result.AddRewardUnPass(failure, action.name);
    }

    private static void CheckUpgrade(
        CanDoS_C result, MP_Data pd, JobTypeDataOneD upgrade, bool pays, bool shows, bool checksLevel)
    {
        string job = upgrade.getTypeN();
        var current = new getPD_LV_Pass();
        // The call also puts the experience into current, which LevelRefusal needs next.
        int level = getPD_LV(pd, job, pass: current);
        // A refusal ends the check before DoAction, so nothing is paid for an upgrade that the
        // level forbids. A job without up_k entries at this level adds nothing to the result.
        if (checksLevel && LevelRefusal(job, level, current.now_exp) is { } refusal)
            result.Add4S(refusal);
        else if (Tables.Jobs.getUP_D(job, level) is { up_k.Count: > 0 } effect)
            result.AddRewardUnPass(effect.DoAction(level, pd, result, pays, shows), upgrade.name);
    }

    /// <summary>
    /// Gives the reason against rising one level, or null when there is none. The top level is
    /// tested first, so a character at the cap is not told to gather experience.
    /// </summary>
    private static string? LevelRefusal(string job, int level, int experience)
    {
        // A cap of 0, which a job missing from the table also gets, sets no limit, and only the
        // realms' own maximum counts. With a cap of 5, level 5 is refused, while level 4 goes on
        // to isMax(5) and then to the experience.
        int cap = Tables.Jobs.getD4Name(job)?.max_lv ?? 0;
        if ((cap != 0 && level >= cap) || Tables.Realms.isMax(level + 1))
            return AtTopLevel;
        return Tables.Realms.isFullMax(job, experience) ? null : "经验不足";
    }
}
