/*
 * Plays a game whose property, talent, event, action and option names contain label markup, and
 * compares what the screens show with those names. InTheGame builds most of the games: it starts
 * with job and action tables of its own, installs a package that ties the names together, opens
 * the life and grants the talent. The tests then read the feed, help, tooltips, lists and toasts
 * as plain text, so a name that was parsed as markup would lose characters and fail the
 * comparison. The talent offer and the judgement load packages of their own.
 */
using Ostravine.Screens.Tests.Setup;
using static Ostravine.Screens.Tests.Life.Listing;
using static Ostravine.Screens.Tests.Life.Living;

namespace Ostravine.Screens.Tests.Life;

/// <summary>
/// A player's game whose names look like the markup that labels read: wherever a name is printed inside a marked-up
/// text, it must read as the author wrote it, and a link on it must still lead to its help.
/// </summary>
public class MarkedUpNameTests
{
    /// <summary>
    /// The names differ in the markup they hold: a color tag, a bare [-], a link left open and a
    /// link that is closed. InTheGame registers this one as an innate property and the next as a
    /// property of the type named by Group.
    /// </summary>
    private const string Red = "[FF0000]红";
    private const string Spirit = "[-]灵";
    private const string Group = "[url=x]杂";
    private const string Talent = "[url=x]运[/url]";
    private const string Event = "[-]缘";
    private const string Action = "[FF0000]行";
    private const string ActionGroup = "[-]杂务";

    private static readonly string[] Options = ["[url=x]左", "[FF0000]右"];

    /// <summary>
    /// With two dollar signs a hole takes double braces and single braces are plain JSON. The
    /// spaces between the closing braces are needed, because two in a row would not compile as
    /// text.
    /// </summary>
    private static readonly string Jobs = $$"""{"data":{"1":{"id":"1","name":"杂事","isP":true,"add_a":["{{Action}}"]} } }""";

    /// <summary>
    /// The action costs 5 of Spirit, of which the character has none. Hence help prints x5(0) and
    /// the list shows the action as refused.
    /// </summary>
    private static readonly string Actions = $$"""
        {"data":{
          "1":{"id":"1","name":"{{Action}}","type":"{{ActionGroup}}","fix_k":["{{Spirit}}"],"fix_v":[5],"fix_type":[1],"fix4Unlv":[0]} } }
        """;

    [Fact]
    public void The_list_of_changes_under_an_entry_names_them_as_written()
    {
        using var game = InTheGame(Story.Event("天降", "天降异象。", $"{Red}+2").At(0));
        // The event is set at age 0, so the life plays it on opening and no advance is needed.
        Assert.Equal(["天降异象。([FF0000]红 + 2)"], Entries);
        game.Screenshot("marked-up-names-feed");
    }

    [Fact]
    public void An_event_text_and_the_answer_under_it_read_as_written()
    {
        const string text = "[FF0000]天降[-]异象。";
        using var game = InTheGame(Story.Event("天降", text, $"{Options[0]}:{Red}+2", $"{Options[1]}:{Red}+1").At(0));
        Assert.Equal([text], Entries);
        game.Choose(Options[1]);
        // The chosen answer joins the entry of its event after a blank line, so there is still one
        // entry.
        Assert.Equal([$"{text}\n\n{Options[1]}"], Entries);
        game.Screenshot("marked-up-event-text");
    }

    /// <summary>
    /// The expected parts follow from the links that InTheGame sets up: the talent changes Red by
    /// 10 percent and ends in Event, while Event belongs to Action and offers both options.
    /// </summary>
    [Theory]
    [InlineData(ExplianE.属性, Red, $"修正属性:\n    {Talent}+10%")]
    [InlineData(ExplianE.加成, Talent, $"奖励:\n    {Red} + 10%/级\n结束后:\n    {Event}")]
    [InlineData(ExplianE.事件, Event, $"可进行:\n    [url=x]左\n    [FF0000]右")]
    [InlineData(ExplianE.行动, Action, $"消耗:\n    {Spirit}x5(0)\n事件:\n    {Event}")]
    public void Help_prints_the_names_as_written(ExplianE kind, string name, string part)
    {
        using var game = InTheGame();
        // The detail is still marked up at this point. Stripping it removes real tags but must
        // leave the brackets that belong to a name.
        Assert.Contains(part, Markup.Strip(ExplainMa.GetShowE(name, kind, Character).detail));
    }

    [Fact]
    public void A_link_on_such_a_name_opens_its_help_and_an_option_reads_as_written_in_its_preview()
    {
        using var game = InTheGame();
        BottomMenu.ShowExplain4ActionOrJob(Talent, Bar.m_oStartC.Widget, ExplianE.加成);
        game.Wait(0.3);
        Assert.Equal(Talent, Tooltip(game).m_oTitleL.PlainText);

        // Red is a link inside the talent's help. Tapping it opens a further tooltip, which
        // Tooltip then returns because it takes the last one.
        game.Tap(Red);
        game.Wait(0.3);
        Assert.Equal(Red, Tooltip(game).m_oTitleL.PlainText);
        Assert.Contains($"修正属性:\n    {Talent}+10%", Tooltip(game).m_oContentL.PlainText);
        game.Screenshot("marked-up-names-help");

        // Passing an option as event_a narrows the event's help to that option: its name comes
        // first, then its reward.
        var preview = ExplainMa.GetShowE(Event, ExplianE.事件, Character, new() { event_a = Options[0] });
        Assert.StartsWith($"选择:{Options[0]}\n\n奖励:\n    {Red}+1", Markup.Strip(preview.detail));
    }

    [Fact]
    public void The_panel_the_action_lists_and_a_refusal_show_the_names_as_written()
    {
        using var game = InTheGame();
        game.Tap("属性");
        game.Tap(GIM.G<PD_Info>()!.list_info.Single(block => block.Node.Name == Group).m_oShowBtn);
        game.Wait(0.3);
        Assert.True(game.Sees(Group) && game.Sees(Spirit));
        game.TapAt(0, -620);

        game.Tap("行动1");
        Assert.Contains(ActionGroup, Shown);
        game.Pick(ActionGroup);
        Assert.Equal(ActionGroup, SimpleSelWin.getTop()!.m_oTitle.m_oCenterL.PlainText);
        Assert.Equal([Action], Shown);
        Assert.Equal($"{Spirit}不够", Row(Action).m_oLvExp.PlainText);
        game.Screenshot("marked-up-names-actions");

        game.Pick(Action);
        Assert.Equal(Action, game.All<CharacterWin>().Single().m_oNameLabel.PlainText);
        // The check is told not to show a message itself, so the test puts the returned reason
        // into a toast to see how it reads there.
        Toast.Show(Calculate.CheckCanDoS(Character, Action, isFlush: false, isShowCenterMsg: false).can_s!);
        game.WaitFor($"{Spirit}不够。");
    }

    // The explanation of a chance travels in its link with its brackets hidden as $ and ^, which a name may hold too.
    [Theory]
    [InlineData(Red)]
    [InlineData("$FF0000^红")]
    [InlineData(@"$-^\$灵")]
    public void A_judgement_names_what_it_asks_for_as_written_in_its_chance_and_in_the_reason_of_a_death(string asked)
    {
        using var game = Game.AtTitle();
        // The arrays run parallel to the two options, and ~ separates the conditions within an
        // element. The jump thus asks for 5 of the name under test and 1 of 随机, while the detour
        // asks for nothing.
        var cliff = Story.Event("悬崖", "面前是一道悬崖。", "跳过去:落地,摔死", "绕路:落地").At(0);
        (cliff.rand_k, cliff.rand_v, cliff.f_r_type) = ([$"{asked}~随机", "无"], ["5~1", "0"], ["0~1", "0"]);
        Story.Load(
            [cliff, Story.Event("落地", "你过去了。"), Story.Event("摔死", "你没过去。", "游戏完结")],
            new PropertyDataOneD { name = asked, type = Words.Innate });
        game.OpenLife();
        BottomMenu.ShowExplain4ActionOrJob("悬崖", Bar.m_oStartC.Widget, ExplianE.事件, new() { event_a = "跳过去" });
        game.Wait(0.3);
        // The chance is a link within the text, so the tap goes to the place where 0% is drawn.
        // The character has 0 of the 5, which gives 0/5.
        game.TapAt(Tooltip(game).m_oContentL.Locate("0%")!.Value.Center);
        game.Wait(0.3);
        Assert.StartsWith($"要求:{asked}5(0)\n成功率:0%=0/5", Tooltip(game).m_oContentL.PlainText);
        // Closes the newest tooltip first, with time for each to go before the option is tapped.
        foreach (var tooltip in game.All<WinClickShow>().Reverse())
        {
            tooltip.Close();
            game.Wait(0.3);
        }

        game.Choose("跳过去");
        game.Advance();

        // With a chance of 0 the jump must end in death, so the outcome does not depend on luck.
        // The reason is shown after an ad watched to its end.
        game.Choose("查看失败原因");
        game.WatchAd();
        Assert.True(game.Sees($"需要以下条件同时满足：\n\n{asked} >= 5\n随机 >= 1"));
    }

    [Fact]
    public void A_talent_on_offer_is_named_as_written()
    {
        using var game = Preparing.Returning();
        Preparing.LoadGame([Preparing.Talent(Talent, "体质", 1)]);
        game.OpenTalents();
        Assert.True(game.Sees(Talent + "(体质+1)"));
        // The tap finds the row by the start of its text, but the choice must be stored as the
        // bare name, without the effect in brackets.
        game.Tap(Talent + "(");
        Assert.Equal([Talent], Preparing.Chosen);
    }

    [Fact]
    public void A_talents_description_reads_as_written_on_offer_and_among_the_points()
    {
        const string blue = "[-]蓝";
        var talent = Preparing.Talent(blue);
        // The description starts with markup too, so name and description are both tested in one
        // line, first on the offer and then on the page after it.
        talent.explain = blue + "天赋描述";
        using var game = Preparing.Returning();
        Preparing.LoadGame([talent]);
        game.OpenTalents();
        Assert.True(game.Sees($"{blue}({blue}天赋描述)"));
        game.Screenshot("marked-up-talent-offer");

        game.Tap(blue + "(");
        game.Tap("下一步");
        Assert.True(game.Sees($"{blue}({blue}天赋描述)"));
        game.Screenshot("marked-up-talent-points");
    }

    // A row reads as its number and its name.
    private static List<string> Shown => Rows.ConvertAll(row => row.m_oName.PlainText.Split('.', 2)[^1]);

    /// <summary>
    /// The last tooltip is the newest, which matters when a link in one has opened another.
    /// </summary>
    private static WinClickShow Tooltip(Game game) => game.All<WinClickShow>()[^1];

    private static Game InTheGame(params EventOneD[] more)
    {
        // These fields give the help texts their numbers: Red changes by 10 percent, and after a
        // time of 30 the talent ends in Event.
        var talent = Preparing.Talent(Talent);
        (talent.add_n, talent.add_rate, talent.add_type) = ([Red], [10], [PD_BuffOneD.Percentage]);
        (talent.time, talent.end_event) = (30, Event);
        // Setting the type to Action is what lists this event in the action's help. It has no age,
        // unlike the events a test adds.
        var choice = Story.Event(Event, "两难。", $"{Options[0]}:{Red}+1,{Event}", $"{Options[1]}:{Event}").With(row => row.type = Action);
        var game = Game.AtTitle(new() { Tables = new() { [TableFile.Jobs] = Jobs, [TableFile.Practice] = Actions } });
        PropertyDataOneD[] properties =
        [
            .. Tables.Properties.Rows, new() { name = Red, type = Words.Innate }, new() { name = Spirit, type = Group },
        ];
        // The package must be in place before the life opens, since the opening step already draws
        // from its events. The game's own properties are kept and the two marked-up ones are
        // added.
        Tables.Package.SetD4Idx(
            Story.GameIndex, Story.Package([choice, .. more, Story.Event("一年", "又是一年。").EveryYear()], properties, [talent]),
            isForcdSetNew: true);
        game.OpenLife();
        // The buff goes on the character of the life just opened, so this has to follow OpenLife.
        Character.AddBuff(Talent, 1);
        return game;
    }
}
