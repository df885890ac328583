namespace Ostravine.Screens.Tests.Life;

/// <summary>What a player does with the topmost selection list.</summary>
internal static class Listing
{
    public static List<TF_ChangeOne> Rows => RowsOf(SimpleSelWin.getTop()!);
    public static List<string> Names => Rows.ConvertAll(row => row.getN());

    public static List<TF_ChangeOne> RowsOf(SimpleSelWin list) => [.. list.getList().Select(row => row.Require<TF_ChangeOne>())];

    public static TF_ChangeOne Row(string name) => Rows.Single(row => row.getN() == name);

    /// <summary>Chooses rows by name, each in the list that the one before has opened.</summary>
    public static void Pick(this Game game, params string[] names)
    {
        foreach (string name in names)
            game.Tap(Row(name).m_oChange);
    }
}
