using Ostravine.Screens.Tests.Life;

namespace Ostravine.Screens.Tests.Setup;

/// <summary>Small player-made games, and the way to the screens before a life.</summary>
internal static class Preparing
{
    public static readonly string[] FourProperties = ["魅力", "悟性", "体质", "家境"];

    public static SelTianFu Talents => SelTianFu.GI()!;
    public static SetPointMenu Points => SetPointMenu.GI()!;
    public static SelTianFuSave Counters => SelTianFu.save_d!;
    public static List<string> Offer => [.. Talents.list_go.Select(row => row.getTF().name)];
    public static List<string> Chosen => [.. SelTianFu.sel_list_tf.Select(talent => talent.name)];

    /// <summary>The title screen of a player who has played before.</summary>
    public static Game Returning() => Game.AtTitle(new() { Preferences = new() { ["FirstGame"] = 1 } });

    public static PD_BuffOneD Talent(string name, string? gives = null, int amount = 0) =>
        new() { id = name, name = name, explain = $"{gives}+{amount}", add_name = gives, add_v = amount };

    /// <summary>Makes a game of these talents active, in which the named properties take points.</summary>
    public static void LoadGame(
        IEnumerable<PD_BuffOneD> talents, IEnumerable<string>? properties = null, string index = Story.GameIndex)
    {
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        var rows = (properties ?? FourProperties)
            .Select(name => new PropertyDataOneD { id = name, name = name, type = Words.Innate, is_rand = true })
            .Concat(Tables.Properties.Rows.Where(row => !row.is_rand));
        var package = Story.Package([Story.Event("一年", "又是一年。").EveryYear()], rows, talents);
        Tables.Package.SetD4Idx(index, package, isForcdSetNew: true);
    }

    /// <summary>Starts the built-in game from the title screen.</summary>
    public static void Play(this Game game) => game.Tap(game.All<StartMenu>().Single().m_oPlay);

    /// <summary>Opens the talent screen of whatever game is active, as the workshop does.</summary>
    public static void OpenTalents(this Game game)
    {
        MenuManage.GI()!.ShowWin(MenuWinE.天赋);
        game.Frame();
    }

    /// <summary>Goes to the point screen of a game with only these talents, all of them chosen.</summary>
    public static Game AtPoints(PD_BuffOneD[] talents, IEnumerable<string>? properties = null)
    {
        var game = Returning();
        LoadGame(talents, properties);
        game.OpenTalents();
        foreach (var talent in talents)
            game.Tap(talent.name + "(");
        game.Tap("下一步");
        return game;
    }
}
