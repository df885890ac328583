/*
 * Checks how content tables are found, read, linked and refused. World writes the given rows and
 * loads them; a serious flaw stops the load with a ContentException that names table, row and
 * reason, while lesser ones are logged and the load goes on. Further tests look at what loading
 * derives, such as alias and upgrade rows for jobs, experience levels and the shared vocabulary of
 * names, and at edits made after loading, which must keep the same rules.
 */
namespace Ostravine.Simulation.Tests;

public class LoadingTests
{
    /// <summary>
    /// Each entry holds the table, its rows, the row that the error must name and a part of the
    /// reason. A row is named by its id if it has one, otherwise by its name, and realms by their
    /// number. The single 金钱 row already clashes with a built-in property, and the id a.b must come
    /// back whole despite its dot.
    /// </summary>
    public static TheoryData<string, string[], string, string> Flaws => new()
    {
        { TableFile.Properties, ["{name:'金钱'}"], "金钱", "same name" },
        { TableFile.Properties, ["{name:'甲',add:['甲']}"], "甲", "part of itself" },
        { TableFile.Properties, ["{name:'甲',add:['乙']}", "{name:'乙',add:['金钱','甲']}"], "甲", "part of itself" },
        { TableFile.Properties, ["{name:'甲',add:[null]}"], "甲", "no name" },
        { TableFile.Talents, ["{name:'甲',add_n:['金钱','体质'],add_rate:[1],add_type:[0,0]}"], "甲", "CompareListNum Check Failed" },
        { TableFile.Talents, ["{id:'41',name:'甲',lv:'高'}"], "41", "integer" },
        { TableFile.Talents, ["{id:'a.b',name:'甲',lv:'高'}"], "a.b", "integer" },
        { TableFile.Talents, ["{id:'42',lv:1}"], "42", "no name" },
        { TableFile.Realms, ["{jj_s:'炼气'}"], "1", "first realm" },
        { TableFile.Realms, ["{jj_s:'无'}", "{jj_s:'炼气',idx:2}"], "2", "idx 2" },
        { TableFile.Events, ["{name:'甲'}", "{name:'甲'}"], "甲", "same name" },
        { TableFile.Events, ["{name:'甲',fix_k:['不存在'],fix_v:['1']}"], "甲", "奖励 不存在 填写错误" },
        { TableFile.Events, ["{name:'甲',fix_k:['金钱~体质'],fix_v:['1']}"], "甲", "CompareListNum Check Failed" },
        { TableFile.Events, ["{name:'甲',fix_k:['金钱'],fix_v:['体质*2']}"], "甲", "not all numbers" },
    };

    [Fact]
    public void Tables_and_saves_are_found_beneath_folders_whose_names_end_in_a_separator()
    {
        string data = Directory.CreateTempSubdirectory("ostravine-").FullName;
        try
        {
            // Declared inside the try block, the sandbox is disposed before the finally block
            // deletes its folder.
            using var sandbox = new Sandbox(dataPath: data + Path.DirectorySeparatorChar);
            sandbox.Host.AssetsPath = Storage.ShippedAssetsPath + Path.DirectorySeparatorChar;
            string save = Path.Combine(data, "save", "default.data");

            Assert.Equal(Path.Combine(Storage.ShippedAssetsPath, "General", TableFile.Jobs), TableFile.PathOf(TableFile.Jobs));
            Assert.Equal(save, SaveData.getSavePath("default"));

            // WriteAllText creates no folders, so the save folder must exist by now.
            File.WriteAllText(data + "/save/default.data", SysFun.getObToJosn(new SaveData { m_oTimeD = new(4, 1, 1) }));
            Assert.Equal(4, SaveData.Load()?.m_oTimeD.uYear);
            Manage.GI().init();
            Assert.NotNull(Tables.Jobs.getD4Name("农夫"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Flaws))]
    public void A_flaw_stops_the_load_and_names_its_table_row_and_reason(string table, string[] rows, string row, string reason)
    {
        using var world = new World();
        // The last arm takes any other table as events, so a flaw in a further table needs an arm
        // of its own.
        _ = table switch
        {
            TableFile.Properties => world.Properties = rows,
            TableFile.Talents => world.Talents = rows,
            TableFile.Realms => world.Realms = rows,
            _ => world.Events = rows,
        };

        var error = Assert.Throws<ContentException>(world.Load);

        Assert.Equal((table, row), (error.Table, error.Row));
        Assert.Contains(reason, error.Reason);
    }

    /// <summary>
    /// A chain of 20,000 parts would exhaust the stack if it were summed by plain recursion,
    /// whichever end is listed first. With two branches, 60 levels are shallow but lead to 2^60
    /// paths, so depth alone is not a sufficient limit.
    /// </summary>
    [Theory]
    [InlineData(20_000, 1, false)]
    [InlineData(20_000, 1, true)]
    [InlineData(60, 2, false)]
    public void Part_trees_too_deep_or_too_wide_to_sum_are_refused(int levels, int branches, bool leavesFirst)
    {
        // Each part names the next one, repeated once per branch; the last names a part that does
        // not exist.
        var rows = Enumerable.Range(0, levels)
            .Select(level => $"{{name:'p{level}',add:[{string.Join(',', Enumerable.Repeat($"'p{level + 1}'", branches))}]}}");
        using var world = new World { Properties = [.. leavesFirst ? rows.Reverse() : rows] };

        Assert.Contains("levels", Assert.Throws<ContentException>(world.Load).Reason);
    }

    [Fact]
    public void A_row_that_is_stored_under_another_name_than_its_own_is_refused()
    {
        using var world = new World().Load();
        var package = world.Package();
        package.buff_s = "{name_data:{'甲':{name:'乙'}}}";

        var error = Assert.Throws<ContentException>(() => Tables.Package.SetD4Idx(World.PlayerGame, package));

        Assert.Equal((TableFile.Talents, "甲"), (error.Table, error.Row));
    }

    [Fact]
    public void The_editor_cannot_close_a_circle_of_parts()
    {
        using var world = new World { Properties = ["{name:'甲',add:['乙']}"] }.Load();

        // 甲 already names 乙, which does not exist yet, so adding 乙 with 甲 as its part would close
        // the circle. The refused row must not stay in the table.
        Assert.Throws<ContentException>(() => Tables.Properties.SetD(new() { name = "乙", add = ["甲"] }));
        Assert.Null(Tables.Properties.getD4Name("乙"));
    }

    [Fact]
    public void Lesser_flaws_are_logged_and_the_load_goes_on()
    {
        using var world = new World
        {
            Properties = ["{name:'甲',add:['缺']}"],
            Talents = ["{name:'金钱',end_event:'缺'}"],
            Events = ["{name:'乙',appear_condi_s:'体质&悟性=1=2'}"],
            Jobs = ["{name:'农夫',up_k:['金钱']}"],
            Practice = ["{name:'打坐',fix_k:['修为']}"],
        }.Load();

        // These are the beginnings of logged lines, and each must occur at least once. A talent
        // may take the name 金钱 at the price of a log entry, whereas a property of that name stops
        // the load.
        string[] flaws =
        [
            "PropertyDataOneD Init", "PD_Buff InitOver", "addOne 金钱", "fuhao error ", "fuhao error2", "up_k, up_v",
            "up_k, up_type", "fix_k, fix_v", "fix_k, fix4Unlv", "fix_k, fix_type", "initOver",
        ];
        Assert.All(flaws, flaw => Assert.Contains(world.Errors, line => line.StartsWith(flaw)));
        // 体质 has no operator and is dropped; of 悟性=1=2 the first comparison is kept.
        Assert.Equal(("悟性", "1"), (world.Event("乙").a_fix_k, world.Event("乙").a_fix_v));
        Assert.Equal(-1, Tables.Talents.getD4Name("金钱")!.time);
    }

    [Fact]
    public void Jobs_get_alias_rows_upgrade_rows_and_links_once_however_often_they_load()
    {
        using var world = new World
        {
            Jobs = ["{name:'猎户',add_a:['设陷','追踪'],ask_k:['体质'],ask_v:[3]}", "{name:'农夫'}", "{name:'日常',isP:true}"],
            Practice = ["{name:'猎户'}", "{name:'设陷'}", "{name:'追踪'}", "{name:'农夫'}"],
        }.Load();
        // A second load over the same tables must not add the derived rows again.
        Manage.GI().init();

        var jobs = Tables.Jobs.getDic();
        // Aliases follow the written rows, and upgrades come last. 日常 has isP set and gets no
        // upgrade, nor do the aliases.
        Assert.Equal(["猎户", "农夫", "日常", "设陷", "追踪", "猎户升级", "农夫升级"], jobs.Keys);
        Assert.Equal(("100003", "100004"), (jobs["设陷"].id, jobs["追踪"].id));
        // The alias holds the very same list as its job, so a change to one shows in the other.
        Assert.Same(jobs["猎户"].ask_k, jobs["设陷"].ask_k);
        Assert.Equal("猎户", jobs["猎户升级"].getTypeN());
        // A practice row named after an alias gets a link to it, while 农夫, which has no aliases,
        // gets none.
        Assert.Equal(["设陷"], Tables.Practice.getD4Name("设陷")!.fix_k);
        Assert.Null(Tables.Practice.getD4Name("农夫")!.fix_k);

        List<P_Action> leaves = [];
        GIC.G<MaAction>().ForP_A(GIC.G<MaAction>().GetChoosePA(), leaves, isPrint: false);
        Assert.Equal(jobs.Keys, leaves.Select(leaf => leaf.name));
    }

    [Fact]
    public void The_ladder_turns_experience_into_levels_and_realm_factors()
    {
        // Loading twice shows that the thresholds are replaced and not appended.
        using var world = new World().Load().Load();
        var ladder = Tables.Realms;

        Assert.Equal([0, 100, 300], ladder.lv_exp);
        // Experience below 0 counts as level 0, and anything beyond the last threshold stays at
        // level 2.
        Assert.Equal([0, 0, 0, 1, 2, 2], new[] { -5, 0, 99, 100, 300, 5000 }.Select(exp => ladder.getLV(exp)));
        Assert.Equal([1, 13, 17, 17], new[] { -1, 200, 300, 301 }.Select(exp => ladder.getJJ(exp)));
        // A level counts as full one point before the next threshold, hence 99 and not 98.
        Assert.Equal([false, true, true], new[] { 98, 99, 300 }.Select(exp => ladder.isFullMax(null, exp)));
        // An index outside the ladder, above or below, gives the highest realm. The row added with
        // idx 3 therefore takes over from 筑基 at once.
        Assert.Equal("筑基", ladder.getD4Idx(9).jj_s);
        ladder.getDic()["5"] = new() { jj_s = "备用", idx = 3 };
        Assert.Equal("备用", ladder.getD4Idx(-1).jj_s);
    }

    [Fact]
    public void Guide_steps_are_grouped_by_sequence()
    {
        using var world = new World { Guide = ["{type:'甲',c_content:'一'}", "{type:'乙'}", "{type:'甲',c_content:'三'}"] }.Load();

        Assert.Equal(["一", "三"], BeginZRVK.GI().getListD("甲")!.Select(step => step.content));
        Assert.Null(BeginZRVK.GI().getListD("丙"));
    }

    [Fact]
    public void The_vocabulary_follows_the_editor_and_keeps_the_order_of_adding()
    {
        using var world = new World { Talents = ["{name:'天生'}"], Events = ["{name:'事件1'}", "{name:'旧'}", "{name:'事件3'}"] }.Load();
        Assert.Equal(
            [EditDataTagE.Buff, EditDataTagE.Event, EditDataTagE.Default, EditDataTagE.Default, EditDataTagE.None],
            new[] { "天生", "旧", "年龄", "大结局", "新" }.Select(EditData.getE));

        // 金钱 is already taken, so this renaming is refused; the next one is accepted and removes 旧
        // from the vocabulary.
        Assert.Equal("已存在该事件名称", Tables.Events.SetD4Name(new() { name = "金钱" }, "旧").have_s);
        Assert.True(Tables.Events.SetD4Name(new() { name = "新" }, "旧").is_del);
        var blank = EditData.NewOneE(5);
        Tables.Events.SetD4Name(blank, blank.name);

        // The new event takes the free number between 事件1 and 事件3, and the 5 passed in becomes its
        // year.
        Assert.Equal(("事件2", "年~月", "5~1"), (blank.name, blank.a_fix_k, blank.a_fix_v));
        Assert.Equal(EditDataTagE.None, EditData.getE("旧"));
        // 新 does not inherit the place of 旧 but follows 事件3, and the two endings stay last.
        Assert.Equal(["新", "事件2", "游戏完结", "大结局"], EditData.getTagList()[^4..]);
    }
}
