/*
 * Tests the store that switches between games, keeps their edited files and installs fetched
 * updates. A test hands SetD4Idx an index and perhaps a package, then looks at the loaded tables
 * to see whether the file, the package or the built-in game won. The store and the tables are
 * static, so they are shared by the whole process. xUnit creates the class anew for each test,
 * which gives each one a freshly loaded world and disposes of it afterwards.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostravine.Simulation.Tests;

public sealed class PackageTests : IDisposable
{
    private readonly World world = new World { Events = ["{name:'内置'}"] }.Load();

    private static UpdateEventG Store => Tables.Package;
    /// <summary>
    /// Each game here has an event name of its own, so the first name tells which game is loaded.
    /// </summary>
    private static string FirstEvent => Tables.Events.getDic().Keys.First();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Setting a package does not write a file; only Save does. From then on the file wins, until
    /// isForcdSetNew puts the package first. 8_1 has neither file nor package, so it shows the
    /// built-in events under its own index.
    /// </summary>
    [Fact]
    public void A_games_file_wins_over_a_given_package_unless_that_is_forced()
    {
        Store.SetD4Idx("7_1", Game("服务器"));
        Assert.True(Store.isEdit);
        Assert.False(File.Exists(Store.save_path));
        Store.Save("event_s", World.ByName("{name:'本地'}"));

        Store.SetD4Idx("7_1", Game("服务器"));
        Assert.Equal("本地", FirstEvent);
        Store.SetD4Idx("7_1", Game("服务器"), isForcdSetNew: true);
        Assert.Equal("服务器", FirstEvent);
        Store.SetD4Idx("8_1");
        Assert.Equal(("内置", false, "8_1"), (FirstEvent, Store.isEdit, Store.last_idx));
    }

    /// <summary>
    /// The index -1 is already active after Load, so with the check nothing happens. Without it the
    /// content is loaded again and a new life replaces the old one.
    /// </summary>
    [Fact]
    public void The_active_game_is_reloaded_only_without_the_same_index_check()
    {
        int reloads = 0;
        Manage.ContentReloaded += () => reloads++;
        var life = world.Life;

        Store.SetD4Idx("-1", CheckSameIdx: true);
        Assert.Equal((0, life), (reloads, world.Life));
        Store.SetD4Idx("-1");
        Assert.Equal(1, reloads);
        Assert.NotSame(life, world.Life);
    }

    /// <summary>
    /// The rows fail in different ways: a name used twice, a null row, JSON cut short, no events at
    /// all, and a starting save whose list is a number.
    /// </summary>
    [Theory]
    [InlineData("{data:{a:{name:'甲'},b:{name:'甲'}}}", null)]
    [InlineData("{name_data:{a:null}}", null)]
    [InlineData("{data:[", null)]
    [InlineData(null, null)]
    [InlineData("{}", "{list_kv:7}")]
    public void A_failed_switch_leaves_the_previous_game_whole(string? events, string? startingSave)
    {
        Store.SetD4Idx("7_1", Game("作者的"));
        var before = ActiveGame();
        // The other tables differ from those of the active game, so a table swapped in before the
        // failure would show up in the comparison.
        var broken = new UpdateEventD
        {
            event_s = events,
            e_sd_s = startingSave,
            buff_s = "{}",
            prop_s = World.Table("{name:'别的'}"),
            exp_s = World.Table("{jj_s:'无'}"),
        };

        Assert.Throws<ContentException>(() => Store.SetD4Idx("8_1", broken));

        Assert.Equal(before, ActiveGame());
        Store.Save();
        Store.SetD4Idx("7_1");
        Assert.Equal("作者的", FirstEvent);

        static object?[] ActiveGame() =>
        [
            Store.m_oData, Store.last_idx, Store.save_path, Store.isEdit, Tables.Events.m_oData, Tables.Talents.m_oData,
            Tables.Properties.m_oData, Tables.Realms.m_oData, Tables.Realms.getMaxExp(), SaveData.GI(),
            string.Concat(EditData.getTagList()),
        ];
    }

    /// <summary>
    /// The index becomes part of a file name, so separators, dots and an empty text are refused
    /// before anything changes.
    /// </summary>
    [Theory]
    [InlineData("../7")]
    [InlineData("7/1")]
    [InlineData("7.1")]
    [InlineData("")]
    public void An_index_that_is_no_plain_name_is_refused(string index)
    {
        Assert.Throws<ArgumentException>(() => Store.SetD4Idx(index, Game("甲")));
        Assert.Throws<ArgumentException>(() => Store.FlushSavePath(index));
        Assert.Equal("-1", Store.last_idx);
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_survives_the_next_save()
    {
        string path = SaveData.getSavePath("7_1_game_txt");
        File.WriteAllText(path, "损坏");

        Store.SetD4Idx("7_1", Game("服务器"));
        Store.Save();

        Assert.Equal("服务器", FirstEvent);
        // Besides the new save the folder must hold exactly one file, the unreadable one under
        // another name with its text intact.
        Assert.Equal("损坏", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!).Except([path]))));
    }

    [Fact]
    public void The_hash_follows_the_content_and_not_the_upload_time()
    {
        var uploaded = Game("甲");
        uploaded.upload_t = 99;

        Assert.Equal(UpdateEventG.getMD5(Game("甲")), UpdateEventG.getMD5(uploaded));
        Assert.NotEqual(UpdateEventG.getMD5(Game("乙")), UpdateEventG.getMD5(uploaded));
        Assert.Equal(99, uploaded.upload_t);
    }

    /// <summary>
    /// 根骨 is listed for its type 先天 and 银两 is not. The properties of the game active before do not
    /// appear either, so the list must come from the new table.
    /// </summary>
    [Fact]
    public void A_new_starting_save_lists_its_own_games_innate_properties()
    {
        var game = Game("甲");
        game.prop_s = World.Table("{name:'根骨',type:'先天'}", "{name:'银两'}");

        Store.SetD4Idx("7_1", game);

        Assert.Equal("""{"list_kv":[{"k":"根骨"},{"k":"年"}],"isInit":true}""", Store.getE_SD_S());
    }

    [Fact]
    public void A_table_that_the_editor_wrote_back_loads_to_the_same_events()
    {
        var game = Game("甲");
        game.event_s = World.Table("{name:'甲',appear_condi_s:'年>=5',fix_k:['金钱'],fix_v:['1']}");
        Store.SetD4Idx("7_1", game);
        Assert.False(world.Event("甲").CanDo(world.Hero));
        // Loading has also filed the event under its name. With the section by id cleared, the
        // text holds it only in name_data, and it must load again from there.
        Tables.Events.getD().data.Clear();
        string written = SysFun.getObToJosn(Tables.Events.getD());

        Store.Save("event_s", written);
        Store.SetD4Idx("7_1");

        Assert.StartsWith("""{"data":{},"name_data":{"甲":{"weight":5,"id":"1","name":"甲",""", written);
        Assert.Equal(written, SysFun.getObToJosn(Tables.Events.getD()));
    }

    /// <summary>
    /// The second row names a reward that does not exist and the third body is packed with another
    /// key. Both leave the built-in game in place and write no file. The last switch to -1 shows
    /// that an installed update is read back from its file.
    /// </summary>
    [Theory]
    [InlineData("{name:'更新'}", true, "更新")]
    [InlineData("{name:'更新',fix_k:['不存在'],fix_v:['1']}", true, "内置")]
    [InlineData("{name:'更新'}", false, "内置")]
    public async Task A_fetched_update_is_installed_only_if_it_loads(string row, bool hasRightKey, string expected)
    {
        var update = world.Package();
        update.event_s = World.Table(row);
        string key = hasRightKey ? UpdateEventG.m_ase_key : "other";
        byte[] body = SysFun.CompressStringLZMA(SysFun.getObToJosn(update), null, key)!;
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The server needs a task of its own, because it has to answer while LoadURL is waiting.
        // The listener is already started, so an early connection is queued.
        var served = Task.Run(() => Serve(listener, body));

        Store.LoadURL($"http://{listener.LocalEndpoint}/update");
        await served;

        Assert.Equal((expected, false), (FirstEvent, Store.isEdit));
        Assert.Equal(expected == "更新", File.Exists(Store.save_path));
        Store.SetD4Idx("-1");
        Assert.Equal(expected, FirstEvent);
    }

    private static void Serve(TcpListener listener, byte[] body)
    {
        using var client = listener.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        // An empty line ends the request's headers, and null means that the client hung up; both
        // end the loop.
        while (!string.IsNullOrEmpty(request.ReadLine()))
            continue;
        client.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"));
        client.GetStream().Write(body);
    }

    private UpdateEventD Game(string eventName)
    {
        var package = world.Package();
        package.event_s = World.Table($"{{name:'{eventName}'}}");
        return package;
    }
}
