namespace Ostravine.Screens.Tests.Life;

/// <summary>Writes the events of a small player-made game.</summary>
internal static class Story
{
    public const string GameIndex = "77";

    /// <summary>An event that only other events bring in. Each option is its label and its rewards, as in "选甲:体质+2,结果".</summary>
    public static EventOneD Event(string name, string? text, params string[] options)
    {
        var row = new EventOneD { id = name, name = name, explain = text, max_time = 1_000_000 };
        if (options.Length == 0)
            return row;

        var rewards = options.Select(option => option.Split(':')[^1].Split(',').Select(item => item.Split('+'))).ToList();
        row.action = [.. options.Select(option => option.Split(':')[0])];
        row.fix_k = [.. rewards.Select(items => string.Join('~', items.Select(item => item[0])))];
        row.fix_v = [.. rewards.Select(items => string.Join('~', items.Select(item => item.ElementAtOrDefault(1) ?? "1")))];
        return row;
    }

    /// <summary>Makes it the event of the step that starts at that age.</summary>
    public static EventOneD At(this EventOneD row, int age) => row.When($"年={age}", priority: 200);

    public static EventOneD EveryYear(this EventOneD row) => row.When("年>=0", priority: 150);

    public static EventOneD With(this EventOneD row, Action<EventOneD> change)
    {
        change(row);
        return row;
    }

    /// <summary>Makes a game of these events active, with the built-in talents and realms.</summary>
    public static void Load(IEnumerable<EventOneD> events, params IEnumerable<PropertyDataOneD> moreProperties)
    {
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Tables.Package.SetD4Idx(GameIndex, Package(events, Tables.Properties.Rows.Concat(moreProperties)), isForcdSetNew: true);
    }

    /// <summary>A package of these rows. Talents and realms that are not given are the active game's.</summary>
    public static UpdateEventD Package(
        IEnumerable<EventOneD> events, IEnumerable<PropertyDataOneD> properties, IEnumerable<PD_BuffOneD>? talents = null,
        string? realms = null) => new()
        {
            event_s = Table(events, row => row.name),
            prop_s = G_Fun.getObToJosn(new { data = properties.ToDictionary(row => row.name) }),
            buff_s = talents is null ? Tables.Package.getBuffS() : Table(talents, row => row.name),
            exp_s = realms ?? Tables.Package.getExpS(),
        };

    private static string Table<T>(IEnumerable<T> rows, Func<T, string> name) =>
        G_Fun.getObToJosn(new { name_data = rows.ToDictionary(name) });

    private static EventOneD When(this EventOneD row, string condition, int priority)
    {
        (row.appear_condi_s, row.is_fix_year, row.priority) = (condition, true, priority);
        return row;
    }
}
