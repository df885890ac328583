/*
 * Finds out, for a span of years, which events can start, which are due but blocked and which
 * follow from them. Check takes the typed span; Analyse then fills the first list with one row of
 * all events that pass the name filter and one row per year. A year is tried by writing it into
 * the current life's calendar and asking the dated events twice, first with only the year
 * compared, then under their full conditions. The calendar and the static comparison hook are
 * shared state, so both are put back afterwards.
 */
namespace Ostravine.Editor;

public sealed partial class EditE_Filter
{
    private const int WidestRange = 10;

    private (int First, int Last) _years;

    public required TextField m_oInput_y_min { get; init; }
    public required TextField m_oInput_y_max { get; init; }

    /// <summary>The name filter.</summary>
    public required TextField m_oInputName { get; init; }

    /// <summary>The event's condition names a year.</summary>
    public static bool isHaveTime(EventOneD e) => e.a_fix_k?.Split(FieldText.Separator).Contains(Words.Year) == true;

    /// <summary>Lets every comparison pass but those of the year.</summary>
    public static int SetGetDicCB(string key, double now, double required, string word, CalRewardPassD? options) =>
        key == Words.Year ? 0 : 1;

    /// <summary>Appends the events that an event leads to, directly or through others, each once.</summary>
    public static void getEventFenZhiSum(EventOneD e, List<EventOneD> found) => AddBranches(e, found, [.. found]);

    public int getMin() => m_oInput_y_min.Text.ToWholeNumberOrZero();

    public int getMax() => m_oInput_y_max.Text.ToWholeNumberOrZero();

    /// <summary>
    /// A field that still holds its hint counts as no filter, and so does an empty one, since every
    /// name contains the empty text.
    /// </summary>
    public bool isFilterName(string name) => m_oInputName.Text == m_oInputName.Hint || name.Contains(m_oInputName.Text);

    /// <summary>The events with a year in their condition that can start now.</summary>
    public List<EventOneD> getCanRunEvents(MP_Data pd) =>
        FilteredEvents().FindAll(e => e.name != EventG.FillerName && isHaveTime(e) && e.CanDo(pd));

    /// <summary>Analyses the years that were typed; false when they lie too far apart.</summary>
    public bool Check()
    {
        G_Fun.Print($"{m_oInput_y_min.Text} {m_oInput_y_max.Text} {m_oInputName.Text}");
        // The difference is taken as long because two int years can lie further apart than an int
        // holds. 0 to 10 passes and gives eleven years, both ends included.
        if (Math.Abs((long)getMax() - getMin()) > WidestRange)
        {
            Toast.Show("最大值和最小值不能相差10年以上");
            return false;
        }
        _years = (getMin(), getMax());
        Analyse();
        return true;
    }

    private static void AddBranches(EventOneD e, List<EventOneD> found, HashSet<EventOneD> seen)
    {
        foreach (string key in e.fix_k?.SelectMany(keys => keys?.Split(FieldText.Separator) ?? []) ?? [])
        {
            // Marking a branch as seen before descending ends the recursion when events lead back
            // to each other. Keys that name no event are passed over.
            if (Tables.Events.getD4Name(key) is not { } branch || !seen.Add(branch))
                continue;
            found.Add(branch);
            AddBranches(branch, found, seen);
        }
    }

    private static void LogTime(string prefix) => G_Fun.Print($"{prefix} {App.Host.Clock.GetLocalNow():hh:mm:ss fff}");

    private List<EventOneD> FilteredEvents() => [.. Tables.Events.getDic().Values.Where(e => isFilterName(e.name))];

    private void Analyse()
    {
        RemoveGoList(list_one);
        LogTime("Test");
        var all = FilteredEvents();
        all.ForEach(e => G_Fun.Print(e.name));
        List<EditFilterData> rows = [new() { list_sum = all }, .. AnalyseYears()];
        foreach (var (index, data) in rows.Index())
        {
            var row = AddRow(m_oSV, list_one, SaveData.GI().m_oTimeD.ToDataS(), index);
            row.SetD(data);
            row.FlushText();
        }
        m_oSV.ResetPosition();
        LogTime("Test2");
    }

    private List<EditFilterData> AnalyseYears()
    {
        var calendar = SaveData.GI().m_oTimeD;
        int yearOfTestLife = calendar.uYear;
        try
        {
            // Years typed in reverse, such as 10 to 0, give -9 here; Range would throw on that, so
            // they yield no year rows.
            int count = Math.Max(0, _years.Last - _years.First + 1);
            // The spread runs AnalyseYear for all years now; a lazy sequence would run only after
            // the year had been restored.
            return [.. Enumerable.Range(_years.First, count).Select(AnalyseYear)];
        }
        finally
        {
            calendar.uYear = yearOfTestLife;
        }
    }

    private List<EventOneD> DueThisYear(MP_Data pd)
    {
        Cal_Reward.s_get_dic_cb = SetGetDicCB;
        try
        {
            return getCanRunEvents(pd);
        }
        finally
        {
            Cal_Reward.s_get_dic_cb = null;
        }
    }

    private EditFilterData AnalyseYear(int year)
    {
        var life = SaveData.GI();
        life.m_oTimeD.uYear = year;
        var due = DueThisYear(life.m_oPlayer);
        var possible = getCanRunEvents(life.m_oPlayer);
        // Due events that fail the full check are held back by something other than the year.
        List<EventOneD> blocked = [.. due.Except(possible)];

        List<EventOneD> branches = [];
        HashSet<EventOneD> seen = [];
        foreach (var e in possible.Concat(blocked))
            AddBranches(e, branches, seen);
        return new() { list_e = possible, un_list_e = blocked, list_fz = branches, year = year };
    }
}
