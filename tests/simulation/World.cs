/*
 * Builds a small game from JSON rows and makes it the running one, so that a test states only the
 * rows it cares about. A test fills the arrays in the initializer and then calls Load or
 * LoadAsPlayerMade. Load writes the tables to the sandbox's folder and starts the built-in game
 * from them; LoadAsPlayerMade then switches to a package on top of it. After that the test reaches
 * the running game through Life, Hero, Event and the indexer.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ostravine.Simulation.Tests;

/// <summary>A sandbox with a small game of its own. Rows are JSON objects, numbered from 1 unless they have an id.</summary>
internal sealed class World : Sandbox
{
    public const string PlayerGame = "7_1";

    /// <summary>
    /// These eight rows come before a test's own Properties, so the first of those gets id 9 if it
    /// has none. The four with is_rand are the rows that share the points.
    /// </summary>
    private static readonly string[] BasicProperties =
    [
        "{name:'魅力',type:'先天',is_rand:true}",
        "{name:'悟性',type:'先天',is_rand:true}",
        "{name:'体质',type:'先天',is_rand:true}",
        "{name:'家境',type:'先天',is_rand:true}",
        "{name:'境界'}",
        "{name:'修为',is_limit_jj:true}",
        "{name:'金钱'}",
        "{name:'寿命',add:['境界']}",
    ];

    public string[] Properties { get; set; } = [];
    public string[] Talents { get; set; } = [];
    public string[] Events { get; set; } = [];
    public string[] Jobs { get; set; } = [];
    public string[] Practice { get; set; } = [];
    public string[] Guide { get; set; } = [];
    public string[] Portraits { get; set; } = [];
    public string[] Keywords { get; set; } = [];
    public string[] Presets { get; set; } = [];

    public string[] Realms { get; set; } =
    [
        "{jj_s:'无',idx:0,exp:0,add_sm:60,tp_ft:30}",
        "{jj_s:'炼气',idx:1,exp:100,add_sm:100}",
        "{jj_s:'筑基',idx:2,exp:300,add_sm:200}",
    ];

    public RecordingView View { get; } = new();
    /// <summary>
    /// Looked up on each use, so after a new life begins it gives that one; keep the object in a
    /// variable to compare it with the old.
    /// </summary>
    public SaveData Life => SaveData.GI();
    public MP_Data Hero => Life.m_oPlayer;
    public ClientFun Hooks => GIC.G<ClientFun>();

    public double this[string name]
    {
        get => Hero.getDicNum(name);
        set => Hero.SetDicNum(name, value);
    }

    /// <summary>Loads the tables as the built-in game, which is checked strictly.</summary>
    public World Load()
    {
        // The files are written from the arrays as they are now, before the game is chosen, so a
        // test may change an array and call Load again.
        TableFile.Folder = WriteTables();
        ClientFun.View = View;
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Manage.GI().init();
        return this;
    }

    /// <summary>Writes the tables as a content folder, and gives its path.</summary>
    public string WriteTables()
    {
        var package = Package();
        Write(TableFile.Events, package.event_s);
        Write(TableFile.Talents, package.buff_s);
        Write(TableFile.Properties, package.prop_s);
        Write(TableFile.Realms, package.exp_s);
        Write(TableFile.Jobs, Table(Jobs));
        Write(TableFile.Practice, Table(Practice));
        Write(TableFile.Guide, Table(Guide));
        Write(TableFile.EventConditions, Table(Keywords));
        Write(TableFile.Portraits, Table(Portraits));
        Write(TableFile.Presets, Table(Presets));
        return Host.DataPath;
    }

    /// <summary>Loads the tables as a player's game, stored by name as the editor stores them.</summary>
    public World LoadAsPlayerMade()
    {
        // The package has to be built before the arrays are emptied. Emptying them keeps these
        // events and talents out of the strictly checked built-in game, and they stay empty
        // afterwards, so a later Package has none of them.
        var package = Package();
        (package.event_s, package.buff_s) = (ByName(Events), ByName(Talents));
        (Events, Talents) = ([], []);
        Load();
        Tables.Package.SetD4Idx(PlayerGame, package);
        return this;
    }

    public UpdateEventD Package() => new()
    {
        event_s = Table(Events),
        buff_s = Table(Talents),
        prop_s = Table([.. BasicProperties, .. Properties]),
        exp_s = Table(Realms),
    };

    public EventOneD Event(string name) => Tables.Events.getDic()[name];

    public void Step(int times = 1)
    {
        for (int step = 0; step < times; step++)
            MaTime.GI().NextDays(3);
    }

    public static string ByName(params string[] rows) => Section("name_data", rows.Select(JObject.Parse), "name");

    public static string Table(params string[] rows) => Section("data", rows.Select(Numbered), "id");

    /// <summary>
    /// The number is the row's place in its array: a second row without an id gets 2, whatever id
    /// the first one has.
    /// </summary>
    private static JObject Numbered(string text, int index)
    {
        var row = JObject.Parse(text);
        row["id"] ??= $"{index + 1}";
        return row;
    }

    /// <summary>
    /// Table with the row {name:'甲'} gives {"data":{"1":{"name":"甲","id":"1"}}}. Two rows with the
    /// same key throw here, as a JObject takes a property name only once, so such a table has to be
    /// written as text.
    /// </summary>
    private static string Section(string section, IEnumerable<JObject> rows, string key) =>
        new JObject { [section] = new JObject(rows.Select(row => new JProperty((string)row[key]!, row))) }
            .ToString(Formatting.None);

    private void Write(string table, string? text) => File.WriteAllText(Path.Combine(Host.DataPath, table), text);
}
