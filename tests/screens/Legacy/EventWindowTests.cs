/*
 * Checks the window that puts a queued event's options to the player: a direct choice, an unmet
 * cost with and without an ad, and help. AtToll loads the single event 渡口, puts it in the static
 * queue UI_Event.list_e and shows a CharacterWin whose options report back to UI_Event. The tests
 * then answer on the screen and read the queue, the character and the save.
 */
using Ostravine.Screens.Tests.Life;
using static Ostravine.Screens.Tests.Life.Living;

namespace Ostravine.Screens.Tests.Legacy;

public class EventWindowTests
{
    /// <summary>
    /// Looked up by name at each use, so it finds the event once AtToll has loaded the story.
    /// </summary>
    private static EventOneD Toll => Tables.Events.getD4Name("渡口")!;

    [Fact]
    public void AnOptionThatPassesIsAppliedAndKeptAsTheAutomaticChoice()
    {
        using var game = AtToll();
        var win = game.All<CharacterWin>().Single();
        game.Tap("自动选择");
        game.WaitOutToasts();
        game.PictureAtEverySize("event-window");
        game.Answer("游过去");
        Assert.Equal(2, Character.getDicNum("体质"));
        Assert.Empty(UI_Event.list_e);
        Assert.Empty(game.All<CharacterWin>());
        Assert.Equal("游过去", SaveData.Load()!.event_sel_dic["渡口"]);

        // The window is closed by now, so the callback gets the reference taken before the answer;
        // false drops the remembered choice.
        UI_Event.ShowEventAuto_CB(win, false);
        Assert.Empty(SaveData.GI().event_sel_dic);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void AnUnmetCostKeepsTheWindowUnlessAnAdMaySkipIt(int skippable, bool watches)
    {
        using var game = AtToll(skippable);
        game.Answer("坐船");
        Assert.Equal(skippable == 1, game.Sees("条件还不够。看一段广告，就能跳过这件事。"));
        if (skippable == 1)
        {
            game.Tap("确定");
            game.WatchAd(watches);
        }
        // Watching to the end clears both window and queue, yet the 5 金钱 of 坐船 are not granted.
        Assert.Equal((watches, watches), (game.All<CharacterWin>().Count == 0, UI_Event.list_e.Count == 0));
        Assert.Equal(0, Character.getDicNum("金钱"));
    }

    [Fact]
    public void AnOptionHasHelpAndAReloadEmptiesTheQueue()
    {
        using var game = AtToll();
        var win = game.All<CharacterWin>().Single();
        win.ClickGTH(0, win.m_oLabel);
        game.WaitFor("选择:游过去");
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Assert.Empty(UI_Event.list_e);
    }

    private static Game AtToll(int skippable = 0)
    {
        var game = Game.AtTitle(new() { Settings = ["isUnSave=false"] });
        // Both arrays run parallel to the options: 坐船 has fix_type 1, and skippable decides
        // whether an ad may skip its cost.
        Story.Load([Story.Event("渡口", "河水很急。", "游过去:体质+2", "坐船:金钱+5")
            .With(row => (row.fix_type, row.skip_ads) = (["0", "1"], [0, skippable]))]);
        UI_Event.list_e.Add(UI_Event.m_oNowE = Toll);
        var content = new CharacterOne_D { name = Toll.name, explain = Toll.explain, isAuto = true };
        content.m_oGTH_CB = UI_Event.ShowEventWGHT_CB;
        content.AddMCA(
            Toll.action!.ConvertAll(label => new MC_ActionTextD(label, label)),
            (pressed, win) => UI_Event.ShowEventWinCB(pressed, win, Toll));
        CharacterManage.GI()!.ShowCharacterWin(content);
        game.Frame();
        return game;
    }
}
