/*
 * Checks that names from a player's game are shown untranslated in the property panel, the action
 * lists, help texts and refusals. The constants are keys of the text table used as content names,
 * and InTheGame builds a game in which they refer to each other: the talent raises the property
 * and ends in the event, the action costs the property, and the job owns an action. A lookup by
 * mistake would show the key's own sentence, and the comparison would fail.
 */
using static Ostravine.Screens.Tests.Life.Listing;
using static Ostravine.Screens.Tests.Life.Living;

namespace Ostravine.Screens.Tests.Life;

/// <summary>
/// A player's game whose every name is also a key of the text table, each with a sentence of its own there: the names
/// must read as the author wrote them.
/// </summary>
public class ContentNameTests
{
    private const string Property = "自定义";
    private const string Group = "初始化";
    private const string Talent = "角色重生";
    private const string Event = "初始化主角";
    private const string Job = "选择成功";
    private const string JobAction = "上传成功";
    private const string Action = "评论";
    private const string ActionGroup = "没有存档";

    private static readonly string[] Options = ["确定重新生成", "确定加群"];

    /// <summary>
    /// With two dollar signs, double braces insert a constant and single ones are plain JSON. The
    /// closing braces at the end need the spaces between them, as two in a row would be read as the
    /// end of an insertion.
    /// </summary>
    private static readonly string Jobs = $$"""
        {"data":{
          "1":{"id":"1","name":"{{Job}}","add_a":["{{JobAction}}"],"ask_k":["{{Property}}"],"ask_v":[2]},
          "2":{"id":"2","name":"杂事","isP":true,"add_a":["{{Action}}"]} } }
        """;

    private static readonly string Actions = $$"""
        {"data":{
          "1":{"id":"1","name":"{{Job}}","type":"职业","fix_k":["金钱"],"fix_v":[1],"fix_type":[0],"fix4Unlv":[0]},
          "2":{"id":"2","name":"{{JobAction}}","type":"职业","exp_type":"{{Job}}","fix_k":["金钱"],"fix_v":[1],"fix_type":[0],"fix4Unlv":[0]},
          "3":{"id":"3","name":"{{Action}}","type":"{{ActionGroup}}","fix_k":["{{Property}}"],"fix_v":[5],"fix_type":[1],"fix4Unlv":[0]} } }
        """;

    [Fact]
    public void The_property_panel_and_the_action_lists_show_the_names_as_written()
    {
        using var game = InTheGame();
        game.Tap("属性");
        // Both groups are opened by their buttons before their rows are looked for: Property was
        // filed under Group, and the talent's buff stands under 加成.
        foreach (string group in new[] { Group, "加成" })
        {
            game.Tap(GIM.G<PD_Info>()!.list_info.Single(block => block.Node.Name == group).m_oShowBtn);
            game.Wait(0.3);
        }
        Assert.True(game.Sees(Group) && game.Sees(Property) && game.Sees(Talent));
        game.Screenshot("content-names-panel");
        game.TapAt(0, -620);

        game.Tap("行动1");
        Assert.Contains(ActionGroup, Shown);
        game.Pick(ActionGroup);
        Assert.Equal([Action], Shown);
        // The action costs 5 of a property of which the character has 0, so the row names that
        // property as what is lacking.
        Assert.Equal($"{Property}不够", Row(Action).m_oLvExp.Text);
        game.Tap("返回");

        game.Pick("低阶职业");
        Assert.Equal([Job], Shown);
        game.Pick(Job);
        Assert.Equal(Job, SimpleSelWin.getTop()!.getD().title);
        Assert.Equal([Job, JobAction], Shown);
        game.Screenshot("content-names-actions");
    }

    /// <summary>
    /// The texts follow from InTheGame and the two tables. The talent at level 1 gives +10%, and
    /// x5(0) is a cost of 5 with 0 in hand. The action lists the event because the event's type is
    /// the action's name. 职业 comes twice to check two parts of one help text.
    /// </summary>
    [Theory]
    [InlineData(ExplianE.属性, Property, $"修正属性:\n    {Talent}+10%")]
    [InlineData(ExplianE.加成, Talent, $"奖励:\n    {Property} + 10%/级\n结束后:\n    {Event}")]
    [InlineData(ExplianE.事件, Event, "可进行:\n    确定重新生成\n    确定加群")]
    [InlineData(ExplianE.行动, Action, $"消耗:\n    {Property}x5(0)\n事件:\n    {Event}")]
    [InlineData(ExplianE.职业, Job, $"可进行:\n    {Job} \n    {JobAction} \n")]
    [InlineData(ExplianE.职业, Job, $"职业要求:\n    {Property}:2")]
    public void Help_shows_the_names_as_written(ExplianE kind, string name, string part)
    {
        using var game = InTheGame();
        var help = ExplainMa.GetShowE(name, kind, Character);
        Assert.Equal(name, help.baseS);
        Assert.Contains(part, Markup.Strip(help.detail));
    }

    [Fact]
    public void An_option_and_a_refusal_show_the_names_as_written()
    {
        using var game = InTheGame();
        // Passing one option as event_a turns the event's help into a preview of that option, so
        // the text opens with the choice and its reward.
        var preview = ExplainMa.GetShowE(Event, ExplianE.事件, Character, new() { event_a = Options[0] });
        Assert.StartsWith($"选择:{Options[0]}\n\n奖励:\n    {Property}+1", Markup.Strip(preview.detail));

        // Called with the centre message off, so the refusal is read from the result and not from
        // the screen.
        Assert.Equal($"{Property}不够。", Calculate.CheckCanDoS(Character, Action, isFlush: false, isShowCenterMsg: false).can_s);
    }

    // A row reads as its number and its name.
    private static List<string> Shown => Rows.ConvertAll(row => row.m_oName.PlainText.Split('.', 2)[^1]);

    private static Game InTheGame()
    {
        var talent = Setup.Preparing.Talent(Talent);
        (talent.add_n, talent.add_rate, talent.add_type) = ([Property], [10], [PD_BuffOneD.Percentage]);
        (talent.time, talent.end_event) = (30, Event);
        var choice = Story.Event(Event, "两难。", $"{Options[0]}:{Property}+1,{Event}", $"{Options[1]}:{Event}").With(row => row.type = Action);
        var game = Game.AtTitle(new() { Tables = new() { [TableFile.Jobs] = Jobs, [TableFile.Practice] = Actions } });
        // The table's own rows are kept and the new property is added to them, since the package
        // brings its whole property list.
        PropertyDataOneD[] properties = [.. Tables.Properties.Rows, new() { name = Property, type = Group }];
        Tables.Package.SetD4Idx(
            Story.GameIndex, Story.Package([choice, Story.Event("一年", "又是一年。").EveryYear()], properties, [talent]),
            isForcdSetNew: true);
        game.OpenLife();
        // The buff needs the character of the opened life, so it comes last; level 1 is what the
        // +10% in the help rests on.
        Character.AddBuff(Talent, 1);
        return game;
    }
}
