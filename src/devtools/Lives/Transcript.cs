namespace Ostravine.DevTools;

/// <summary>Writes lives out as the feed would show them, with the name of each event for its author.</summary>
public sealed class Transcript(TextWriter output)
{
    private int lives;

    /// <summary>The age or month that heads the next entry.</summary>
    public string TimeLabel { get; set; } = "";

    /// <summary>The innate changes that close the next entry.</summary>
    public string ChangeSummary { get; set; } = "";

    public void Begin(IEnumerable<PD_BuffOneD> talents, IReadOnlyDictionary<string, int> points)
    {
        output.WriteLine($"=== Life {++lives} ===");
        output.WriteLine("Talents: " + string.Join(", ", talents.Select(talent => talent.name)));
        output.WriteLine("Points: " + Listed(points.Select(row => (row.Key, (double)row.Value))));
    }

    public void Entry(EventOneD shown) => Line($"{shown.explain}{ChangeSummary}  <{shown.name}>");

    public void EmptyStep() => Line("-");

    public void Answer(EventOneD choice, string answer) =>
        Line(string.Join(" / ", choice.action!.Select(option => option == answer ? $"[{option}]" : option)));

    public void End(LifeResult life)
    {
        var innate = Tables.Properties.getBaseDic().Keys.Select(name => (name, SaveData.GI().m_oPlayer.getDicNum(name)));
        output.WriteLine($"{life.Fate} at {life.Age} in realm {life.Realm.jj_s}: {life.Ending}");
        output.WriteLine("Values: " + Listed(innate));
        output.WriteLine();
    }

    private static string Listed(IEnumerable<(string Name, double Value)> values) =>
        string.Join(", ", values.Select(one => $"{one.Name} {one.Value:0.##}"));

    private void Line(string text)
    {
        output.WriteLine($"{TimeLabel}\t{text}");
        TimeLabel = ChangeSummary = "";
    }
}
