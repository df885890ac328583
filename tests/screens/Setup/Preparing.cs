using Ostravine.Screens.Tests.Life;

namespace Ostravine.Screens.Tests.Setup;

/// <summary>Small player-made games, and the way to the screens before a life.</summary>
internal static class Preparing
{
    public static readonly string[] FourProperties = ["魅力", "悟性", "体质", "家境"];

    public static TheoryData<int, int> Windows => new() { { 720, 1280 }, { 720, 1560 }, { 405, 720 } };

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
    public static void LoadGame(IEnumerable<PD_BuffOneD> talents, IEnumerable<string>? properties = null, string index = "77")
    {
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        var rows = (properties ?? FourProperties)
            .Select(name => new PropertyDataOneD { id = name, name = name, type = Words.Innate, is_rand = true })
            .Concat(Tables.Properties.Rows.Where(row => !row.is_rand));
        var year = Story.Event("一年", "又是一年。").EveryYear();
        var package = new UpdateEventD
        {
            event_s = G_Fun.getObToJosn(new { name_data = new[] { year }.ToDictionary(row => row.name) }),
            prop_s = G_Fun.getObToJosn(new { data = rows.ToDictionary(row => row.name) }),
            buff_s = G_Fun.getObToJosn(new { name_data = talents.ToDictionary(row => row.name) }),
            exp_s = Tables.Package.getExpS(),
        };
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

    /// <summary>Takes a picture once the toasts have gone, and fails on any text that was cut short.</summary>
    public static void Picture(this Game game, string name)
    {
        game.WaitOutToasts();
        game.Screenshot($"{name}-{App.Screen.Width}x{App.Screen.Height}");
        Assert.Empty(game.CutTexts);
    }

    /// <summary>Takes a picture in each of the <see cref="Windows"/>, and goes back to the size it began with.</summary>
    public static void PictureAtEverySize(this Game game, string name)
    {
        var before = App.Screen;
        foreach (var (width, height) in Windows.Select(size => ((int)size[0], (int)size[1])))
        {
            game.Resize(width, height);
            game.Screenshot($"{name}-{width}x{height}");
            Assert.Empty(game.CutTexts);
        }
        game.Resize(before.Width, before.Height);
    }
}
