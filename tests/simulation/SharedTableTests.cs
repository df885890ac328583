/*
 * Tests the lookups in tables that do not belong to a single game: portraits, keywords, presets,
 * jobs and translations. Each test writes its rows through a World and asks the table's shared
 * instance for the result. Some tables are read again by a second Load and some are not, and
 * presets wait for their own Init, so the order of these calls is part of what is tested.
 */
namespace Ostravine.Simulation.Tests;

/// <summary>The small tables that all games share.</summary>
public class SharedTableTests
{
    /// <summary>
    /// max is exclusive: 17 still finds 男童, 18 finds 书生, and 60 finds nothing. At 17 the first and
    /// third rows both fit, and the earlier one wins. A row without is_male serves women.
    /// </summary>
    [Theory]
    [InlineData(0, true, "男童")]
    [InlineData(17, true, "男童")]
    [InlineData(18, true, "书生")]
    [InlineData(18, false, "侠女")]
    [InlineData(60, true, null)]
    public void A_portrait_comes_from_the_first_row_of_its_sex_and_age(int age, bool isMale, string? portrait)
    {
        using var world = new World
        {
            Portraits =
            [
                "{min:0,max:18,is_male:true,list_tx_n:['男童']}",
                "{min:0,max:60,list_tx_n:['侠女']}",
                "{min:10,max:60,is_male:true,list_tx_n:['书生']}",
            ],
        }.Load();

        Assert.Equal(portrait, TouXiangD.GI().getPD_TX_N(age, isMale));
    }

    [Fact]
    public void A_characters_picture_grows_up_at_eighteen()
    {
        using var world = new World().Load();
        world.Hero.SetTX_N("书生");

        world.Step(17);
        Assert.Equal("书生-1", world.Hero.getTX4Age());
        world.Step();
        Assert.Equal("书生-2", world.Hero.getTX4Age());
    }

    /// <summary>
    /// The second Load writes an empty portrait table, yet the row with max 9 is still found, so
    /// portraits are not read again. The keywords are replaced and not merged.
    /// </summary>
    [Fact]
    public void A_restart_reads_the_keywords_again_and_keeps_the_portraits()
    {
        using var world = new World { Portraits = ["{max:9}"], Keywords = ["{name:'旧'}"] }.Load();

        (world.Portraits, world.Keywords) = ([], ["{name:'新'}"]);
        world.Load();

        Assert.Equal(9, TouXiangD.GI().getD4ID("1")?.max);
        Assert.Equal(["新"], GIC.G<EventCondiG>().getDic().Keys);
    }

    /// <summary>
    /// The type decides whether the name is split: 移除事件 cuts 移除 off the front, while under 其他 both
    /// parts are the whole name.
    /// </summary>
    [Theory]
    [InlineData("移除心魔", "移除事件", "移除", "心魔")]
    [InlineData("添加心魔", "添加事件条件", "添加", "心魔")]
    [InlineData("移除心魔", "其他", "移除心魔", "移除心魔")]
    public void A_keywords_type_splits_it_into_verb_and_subject(string name, string type, string verb, string subject)
    {
        using var world = new World { Keywords = [$"{{name:'{name}',type:'{type}'}}"] }.Load();

        var keyword = GIC.G<EventCondiG>().getD4Name(name)!;

        Assert.Equal((verb, subject), (keyword.getTag(), keyword.getN()));
    }

    [Fact]
    public void Presets_are_found_only_once_loaded_and_need_an_amount_for_every_name()
    {
        using var world = new World { Presets = ["{name:'富家',add_n:['家境'],add_rate:[5],score:3}"] }.Load();
        var presets = GIC.G<PD_Init>();
        Assert.Null(presets.getD4Name("富家"));

        presets.Init();
        Assert.Equal(3, presets.getD4Name("富家")?.score);

        world.Presets = ["{name:'残缺',add_n:['家境','体质'],add_rate:[5]}"];
        // Load only writes the flawed row to disk and does not fail on it. The error comes from
        // Init, which finds two names in add_n but one number in add_rate.
        world.Load();
        var flaw = Assert.Throws<ContentException>(presets.Init);
        Assert.Equal(("残缺", "CompareListNum Check Failed"), (flaw.Row, flaw.Reason));
    }

    [Fact]
    public void The_action_tree_has_a_leaf_for_every_row_of_the_job_table()
    {
        using var world = new World { Jobs = ["{name:'农夫',add_a:['插秧']}"], Practice = ["{name:'农夫'}", "{name:'插秧'}"] }.Load();
        var tree = GIC.G<MaAction>();
        List<P_Action> leaves = [];

        tree.ForP_A(tree.GetChoosePA(), leaves, isPrint: false);

        // The job comes first, then its action from add_a, then a leaf for its upgrade that has no
        // row in these tables.
        Assert.Equal(["农夫", "插秧", "农夫升级"], leaves.Select(leaf => leaf.name));
    }

    [Fact]
    public void The_language_table_reports_missing_rows_and_composes_those_of_upgrades_and_keywords()
    {
        using var world = new World
        {
            Jobs = ["{name:'农夫'}"],
            Practice = ["{name:'农夫'}"],
            Keywords = ["{name:'移除农夫',type:'移除事件'}"],
        }.Load();
        var language = MultiLang.GI();
        // The empty table makes CheckJob report the missing word. Once the three basic words are
        // in, the composed rows can be built from them.
        language.m_oData = new();
        language.CheckJob();
        Assert.Equal(["CheckJob1 农夫"], world.Errors);

        foreach (var (tag, english) in new[] { ("农夫", "Farmer"), ("升级", "upgrade"), ("移除", "Remove") })
            language.m_oData.name_data[tag] = new() { tag = tag, china = tag, english = english };
        language.init4UpLV();
        language.init4Condi();

        Assert.Equal(("农夫升级", "Farmer upgrade"), (language.getD("农夫升级")!.china, language.getD("农夫升级")!.english));
        // The blank word for 升级 drops out of both languages, with no space left behind, and the
        // row composed earlier is overwritten.
        language.m_oData.name_data["升级"] = new() { tag = "升级", china = "" };
        language.init4UpLV();
        Assert.Equal(("农夫", "Farmer"), (language.getD("农夫升级")!.china, language.getD("农夫升级")!.english));
        Assert.Equal(("移除农夫", "Remove Farmer"), (language.getD("移除农夫")!.china, language.getD("移除农夫")!.english));
    }
}
