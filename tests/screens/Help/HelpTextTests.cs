/*
 * Checks the help texts that ExplainMa composes for properties, actions, jobs, talents and events,
 * from the game's tables and the character's present values. WithCharacter builds a small game
 * with known numbers, which reappear in the expected texts. As help is only a preview, several
 * tests compare the save or a value before and after. Two others go further: one follows a link
 * inside a help window, and one asks for help on the names in the built-in game's tables.
 */
using Ostravine.Screens.Tests.Life;
using Ostravine.Screens.Tests.Setup;
using static Ostravine.Screens.Tests.Life.Living;

namespace Ostravine.Screens.Tests.Help;

public class HelpTextTests
{
    /// <summary>
    /// 铁匠 offers 打铁 besides the action of its own name. Its up_type of 1 marks the 10 金钱 as a cost
    /// of rising, while 体魄, with 0, does not appear in the expected help.
    /// </summary>
    private const string Jobs = """
        {"data":{
          "1":{"id":"1","name":"樵夫"},
          "2":{"id":"2","name":"铁匠","add_a":["打铁"],"ask_k":["体质"],"ask_v":[2],"max_lv":3,
               "up_k":["金钱","体魄"],"up_v":[10,2],"up_type":[1,0]}}}
        """;

    /// <summary>
    /// A fix_type of 0 is a reward and 1 a cost, so 读经 gives 功法+2 and takes 金钱x5. The exp_type ties
    /// 打铁 to 铁匠, whose demand of 体质 2 shows up in the action's help.
    /// </summary>
    private const string Actions = """
        {"data":{
          "1":{"id":"1","name":"樵夫","type":"职业","fix_k":["金钱"],"fix_v":[1],"fix_type":[0],"fix4Unlv":[0]},
          "2":{"id":"2","name":"铁匠","type":"职业","fix_k":["金钱"],"fix_v":[2],"fix_type":[0],"fix4Unlv":[0]},
          "3":{"id":"3","name":"打铁","type":"职业","exp_type":"铁匠","fix_k":["金钱"],"fix_v":[4],"fix_type":[0],"fix4Unlv":[0]},
          "4":{"id":"4","name":"读经","type":"修炼","exp_type":"功法",
               "fix_k":["金钱","功法"],"fix_v":[5,2],"fix_type":[1,0],"fix4Unlv":[0,0]}}}
        """;

    /// <summary>
    /// The first realm has no idx and counts as 0. The second, with idx 1, is the highest.
    /// </summary>
    private const string Realms = """
        {"data":{"1":{"id":"1","jj_s":"无","add_sm":80},"2":{"id":"2","jj_s":"仙人","idx":1,"exp":100,"add_exp":7,"add_sm":90}}}
        """;

    /// <summary>
    /// Numbers in brackets are the character's own: 金钱x5(20) costs 5 of 20, 体质&gt;=2(0) needs 2
    /// where there is none, and 0(12/100) is level 0 with 12 of 100 experience. An unknown name
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(ExplianE.属性, "金钱", "吃穿用度，都从这里出。\n\n基础 20")]
    [InlineData(ExplianE.属性, "功法", "学过的法门有多深。\n\n修正属性:\n    开窍+29%\n\n基础 12")]
    [InlineData(ExplianE.属性, "装备", "身上带着的家伙值几分力。\n\n")]
    [InlineData(ExplianE.属性, "查无此物", "")]
    [InlineData(ExplianE.说明, "等级", "经验越多，等级越高。\n\n")]
    [InlineData(ExplianE.行动, "查无此物", "")]
    [InlineData(ExplianE.行动, "打铁", "奖励:\n    金钱+4\n    经验+1\n要求:\n    体质>=2(0)")]
    [InlineData(ExplianE.行动, "读经",
        "经验类型:\n    功法\n等级:\n    0(12/100)\n奖励:\n    功法+2\n消耗:\n    金钱x5(20)\n"
        + "事件:\n    顿悟\n\n修正属性:\n    开窍+29%")]
    [InlineData(ExplianE.职业, "樵夫", "可进行:\n    樵夫 \n等级:\n    0(0/100)\n\n蓝色的字可以点开。")]
    [InlineData(ExplianE.职业, "铁匠",
        "可进行:\n    铁匠 \n    打铁 \n等级:\n    0(0/100)\n最高级:\n    3\n职业要求:\n    体质:2\n"
        + "升级要求:\n    消耗:\n        金钱x10(20)\n\n蓝色的字可以点开。")]
    [InlineData(ExplianE.加成, "开窍", "等级:1(12/100)\n\n时长:无限期\n\n奖励:\n    功法 + 29%/级")]
    [InlineData(ExplianE.加成, "醉酒", "等级:1\n\n时长:30天\n\n结束后:\n    顿悟")]
    [InlineData(ExplianE.事件, "顿悟", "可进行:\n    记下\n    放下\n\n等级:0\n")]
    public void EachKindIsComposedFromItsTableAndTheCharacter(ExplianE kind, string name, string expected)
    {
        using var game = WithCharacter();
        game.AllowsTextWithoutRow("查无此物");
        // The whole save is compared as text before and after, so help that changed any saved
        // value would be noticed.
        string before = G_Fun.getObToJosn(SaveData.GI());
        var help = ExplainMa.GetShowE(name, kind, Character);
        Assert.Equal((name, kind.ToString()), (help.baseS, help.e_s));
        // Colours and links are stripped, so the expected texts hold only what the player reads.
        Assert.Equal(expected, Markup.Strip(help.detail));
        Assert.Equal(before, G_Fun.getObToJosn(SaveData.GI()));
    }

    [Fact]
    public void AnIntroductionThatTheTableLacksShowsWhatItsLinkCarried()
    {
        using var game = WithCharacter();
        // The table has no introduction for 樵夫, so the text handed over with the link is used in
        // its place.
        var help = ExplainMa.GetShowE("樵夫", ExplianE.说明, Character, new() { explain_s = "上山砍柴。" });
        Assert.Equal("上山砍柴。\n\n", help.detail);
    }

    [Fact]
    public void AnOptionIsPreviewedWithoutBeingRun()
    {
        using var game = WithCharacter();
        // event_a names the option to preview. Its reward of 3 is listed, but 功法 must still be 12
        // afterwards.
        var help = ExplainMa.GetShowE("顿悟", ExplianE.事件, Character, new() { event_a = "记下" });
        Assert.Equal("选择:记下\n\n奖励:\n    功法+3\n\n等级:0\n", Markup.Strip(help.detail));
        Assert.Equal(12, Character.getDicNum("功法"));
    }

    [Theory]
    [InlineData(0, "境界越高，能赊的寿命越长。下一个境界是仙人\n")]
    [InlineData(1, "境界越高，能赊的寿命越长。境界已达巅峰\n")]
    public void TheRealmTellsWhetherAHigherOneIsLeft(int realm, string head)
    {
        using var game = WithCharacter();
        Character.SetDicNum(Words.Realm, realm);
        Assert.StartsWith(head, ExplainMa.GetShowE(Words.Realm, ExplianE.属性, Character).detail);
    }

    [Fact]
    public void AtTheTopOfTheLadderTheLastThresholdStands()
    {
        using var game = WithCharacter();
        // 2500 goes far beyond the single step of this ladder. The level stops at 1, and the count
        // is still shown against 100, as there is no further threshold.
        Character.SetDicNum("功法", 2500);
        Assert.Contains("等级:\n    1(2.50K/100)", Markup.Strip(ExplainMa.GetShowE("读经", ExplianE.行动, Character).detail));
    }

    [Fact]
    public void ALinkCanCarryAnExplanationThatHoldsLinksOfItsOwn()
    {
        using var game = WithCharacter();
        // The inner text contains a link itself, so it is encoded before it is placed in the outer
        // link. The taps then follow both: first the custom text, then the help on 金钱.
        string inner = Expain4CB.encodeExplain("取决于" + Expain4CB.toCBString(ExplianE.属性, "金钱"));
        BottomMenu.ClickExplain(G_Fun.getObToJosn(new Expain4CB(ExplianE.自定义, "成功率", inner)));
        game.WaitFor("取决于金钱");
        game.Wait(0.5);
        game.Tap("金钱");
        game.WaitFor("基础 20");
    }

    [Fact]
    public void NoHelpOnTheBuiltInGameFailsOrTouchesTheLife()
    {
        using var game = Game.AtTitle();
        NewLife.Begin(Tables.Talents.getDic().Values, []);
        string before = G_Fun.getObToJosn(SaveData.GI());
        (ExplianE Kind, IEnumerable<string> Names)[] subjects =
        [
            (ExplianE.属性, Tables.Properties.Rows.Select(row => row.name)),
            (ExplianE.行动, Tables.Practice.getDic().Keys),
            (ExplianE.职业, Tables.Jobs.getDic().Keys),
            (ExplianE.加成, Tables.Talents.getDic().Keys),
            (ExplianE.事件, Tables.Events.getDic().Keys),
        ];
        // A bracket left after stripping would be markup that was not understood, and the player
        // would see it as plain text.
        foreach (var (kind, names) in subjects)
            Assert.All(names, name => Assert.DoesNotContain("[", Markup.Strip(ExplainMa.GetShowE(name, kind, Character).detail)));
        Assert.Equal(before, G_Fun.getObToJosn(SaveData.GI()));
    }

    private static Game WithCharacter()
    {
        // 开窍 adds 29% to 功法 per level and never runs out. Its exp_tag makes 功法 its experience,
        // which is why its help shows 12/100.
        var insight = Preparing.Talent("开窍");
        (insight.add_n, insight.add_rate, insight.add_type) = (["功法"], [29], [PD_BuffOneD.Percentage]);
        (insight.time, insight.exp_tag) = (PD_BuffOneD.Forever, "功法");
        var drunk = Preparing.Talent("醉酒");
        (drunk.time, drunk.end_event) = (30, "顿悟");
        // The type ties the event to the action 读经, whose help therefore lists 顿悟 among its
        // events.
        var epiphany = Story.Event("顿悟", "你懂了。", "记下:功法+3", "放下:金钱+1").With(row => row.type = "读经");
        var properties = new[] { "体质", "体魄", "金钱", "功法", "装备", Words.Realm }
            .Select(name => new PropertyDataOneD { name = name, type = "世俗" });

        var game = Game.AtTitle(new() { Tables = new() { [TableFile.Jobs] = Jobs, [TableFile.Practice] = Actions } });
        // The package and the character's values go into shared static state, so they are set only
        // after the game has started. The caller disposes of the game that is returned.
        Tables.Package.SetD4Idx(Story.GameIndex, Story.Package([epiphany], properties, [insight, drunk], Realms));
        // These amounts, 20 and 12, are the ones that the expected texts show as base values and
        // in brackets.
        Character.SetDicNum("金钱", 20);
        Character.SetDicNum("功法", 12);
        Character.AddBuff("开窍", 1);
        return game;
    }
}
