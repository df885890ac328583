using Ostravine.Simulation;

namespace Ostravine.Testing;

/// <summary>
/// Watches the keys that the game looks up in its text table while a test plays it. A key without a row reaches the
/// player as it stands, so the game fails its test when one was asked for. The names of the active game's content are
/// their own text and need no row.
/// </summary>
internal sealed class TextKeys
{
    private static readonly HashSet<string> RuleWords =
        [.. typeof(Words).GetFields().Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!)];

    private readonly SortedSet<string> missing = new(StringComparer.Ordinal);
    private readonly HashSet<string> allowed = [];

    public void Watch() => MultiLang.LookedUp = Record;

    public void Allow(string text) => allowed.Add(text);

    /// <summary>Fails if a key without a row was looked up.</summary>
    public void Check()
    {
        missing.ExceptWith(allowed);
        if (missing.Count > 0)
            throw new InvalidOperationException("The text table has no row for " + string.Join(", ", missing.Select(key => $"\"{key}\"")));
    }

    private void Record(string key)
    {
        // The start-up scene may show a text before the table is loaded; the table is checked once it is.
        if (MultiLang.GI().m_oData is not null && MultiLang.Find(key) is null && !IsContentName(key))
            missing.Add(key);
    }

    private static bool IsContentName(string key) =>
        key.Length == 0 || double.TryParse(key, out _)
        || RuleWords.Contains(key)
        || Tables.Properties.getD4Name(key) is not null || Tables.Talents.getD4Name(key) is not null
        || Tables.Events.getD4Name(key) is not null
        || Tables.Jobs.getD4Name(key) is not null || Tables.Practice.getD4Name(key) is not null
        || GIC.G<PD_Init>().getD4Name(key) is not null
        || Tables.Properties.Rows.Any(row => row.type == key)
        || Tables.Practice.getDic().Values.Any(row => row.type == key || row.exp_type == key)
        || Tables.Realms.getDic().Values.Any(row => row.jj_s == key)
        || GIC.G<PD_Init>().getDic().Values.Any(row => row.add_n?.Contains(key) == true) == true
        || Tables.Events.getDic().Values.Any(row => row.type == key || row.action?.Contains(key) == true);
}
