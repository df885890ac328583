namespace Ostravine.Simulation;

/// <summary>What a name stands for.</summary>
public enum EditDataTagE { None, Default, Event, Buff }

/// <summary>The vocabulary of the active game: every name that its conditions and rewards may use.</summary>
public partial class EditData
{
    /// <summary>Property, talent and event names, then the two words that end a life.</summary>
    public static readonly List<string> tag_s = [];

    /// <summary><see cref="tag_s"/> and the special keys; filled on demand.</summary>
    public static readonly List<string> have_pd_tag_s = [];

    private static readonly string[] EndWords = [Words.GameOver, Words.Victory];
    private static readonly string[] SpecialKeys =
        [Words.Year, Words.Month, Words.Day, Words.None, Words.Luck, Words.FreePoints, Words.Age];

    // The members of tag_s: a load looks up every reward of thousands of events.
    private static readonly HashSet<string> Listed = [];

    /// <summary>Rebuilds the vocabulary from the live tables.</summary>
    public static void FlushTag()
    {
        tag_s.Clear();
        have_pd_tag_s.Clear();
        Listed.Clear();
        foreach (string name in Tables.Properties.Names.Concat(Tables.Talents.getDic().Keys).Concat(Tables.Events.getDic().Keys))
            addOne(name);
        tag_s.AddRange(EndWords);
        Listed.UnionWith(EndWords);
    }

    public static List<string> getTagList()
    {
        if (tag_s.Count == 0)
            FlushTag();
        return tag_s;
    }

    public static List<string> getHavePD_TagList()
    {
        if (have_pd_tag_s.Count == 0)
            have_pd_tag_s.AddRange([.. getTagList(), .. SpecialKeys]);
        return have_pd_tag_s;
    }

    /// <summary>What a name stands for. A talent comes before an event, and an event before a property.</summary>
    public static EditDataTagE getE(string? s)
    {
        if (Tables.Talents.getD4Name(s) is not null)
            return EditDataTagE.Buff;
        if (Tables.Events.getD4Name(s) is not null)
            return EditDataTagE.Event;
        getTagList();
        return s is not null && (Listed.Contains(s) || SpecialKeys.Contains(s)) ? EditDataTagE.Default : EditDataTagE.None;
    }

    /// <summary>Lists a name; one that two tables share is logged and listed once.</summary>
    public static void addOne(string s)
    {
        if (Listed.Add(s))
            tag_s.Add(s);
        else
            Log.Error("addOne " + s);
    }

    /// <summary>A blank event for the editor, not yet in the table; a year of -1 gives it no condition.</summary>
    public static EventOneD NewOneE(int year, string? n = null)
    {
        string name = string.IsNullOrEmpty(n) ? FreeEventName() : n;
        var blank = new EventOneD
        {
            name = name,
            appear_condi_s = year == -1 ? null : $"年={year}",
            create_time = SysFun.getNowTimeInt(),
            explain = $"这里填写{name}的描述",
            is_fix_year = true,
        };
        blank.Init(isCheck: true);
        return blank;
    }

    private static string FreeEventName() =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"事件{number}").First(name => Tables.Events.getD4Name(name) is null);
}
