/*
 * Checks the window for a randomly rolled character and the presets chosen for it. WithPresets
 * swaps in a table of two presets, loads the talent one of them grants, and fills the static
 * RandPlayer.list_tf, which the window text, the score and the preset list all work from. The
 * tests then open the window through RandPlayer.ShowWin, or read its text straight from getCOD.
 */
using Ostravine.Screens.Tests.Life;
using Ostravine.Screens.Tests.Setup;

namespace Ostravine.Screens.Tests.Legacy;

public class RolledCharacterTests
{
    /// <summary>
    /// 水性 is a talent and not a property, so 渔家 raises 体质 by 2 and grants 水性 at level 3. The scores
    /// add up to the 5 points that the start question names.
    /// </summary>
    private const string Presets = """
        {"data":{"1":{"id":"1","name":"渔家","add_n":["体质","水性"],"add_rate":[2,3],"score":4},
                 "2":{"id":"2","name":"书生","add_n":["悟性"],"add_rate":[5],"score":1}}}
        """;

    [Fact]
    public void TheWindowShowsTheCharacterWithItsPresetsAndTheirHelp()
    {
        using var game = WithPresets("渔家", "书生");
        var pd = new MP_Data();
        pd.SetN(is_pre: true, "林");
        pd.SetIsMale(false);
        string text = Markup.Strip(RandPlayer.getCOD(pd).explain!);
        string Gap(int blanks) => new(' ', blanks);
        Assert.StartsWith($"这是随机生成的主角，不满意可以重新生成。\n\n姓名:林{Gap(16)}性别:女\n\n魅力:0{Gap(18)}悟性:5\n体质:2", text);
        Assert.EndsWith("\n\n已选择天赋渔家 书生", text);
        // getCOD has put the presets onto pd itself: 水性 stands at level 3, and the score is 4 + 1
        // = 5.
        Assert.Equal((3, 5), (pd.getBuff4Key("水性")!.m_uLv, RandPlayer.getSelTF_Score()));
        Assert.Null(RandPlayer.m_oInitRandPD);

        RandPlayer.ShowWin();
        game.Wait(0.5);
        game.Tap("渔家");
        game.WaitFor("奖励:\n    体质+ 2\n    水性");
    }

    [Fact]
    public void ItsButtonsAskTheirQuestionsAndThePresetListGivesPresetsUp()
    {
        using var game = WithPresets("渔家", "书生");
        RandPlayer.ShowWin();
        var rolled = RandPlayer.m_oRandPD;
        foreach (var (button, question) in new[] { ("重新生成", "要重新生成主角吗？"), ("开始游戏", "所选天赋共需5点，就以这个主角开始吗？"), ("观看广告", "看一段广告，支持我们把游戏做下去？") })
        {
            game.Answer(button);
            Assert.Contains(question, game.Texts);
            game.Tap("确定");
        }
        game.WatchAd();
        // All three questions were confirmed and the ad watched, and the rolled character is still
        // the same object.
        Assert.Same(rolled, RandPlayer.m_oRandPD);

        game.Answer("选择天赋");
        Assert.Empty(game.All<CharacterWin>());
        OpenPresetList();
        game.Frame();
        // The first pick opens the row and the second takes the entry of the same name, which
        // gives up a preset that was already chosen. 渔家 stays chosen, and its row is the yellow
        // one.
        game.Pick("书生", "书生");
        Assert.Equal(["渔家"], RandPlayer.getListTF());
        Assert.Equal([Color.FromBytes(255, 211, 0), Color.White], Listing.Rows.Select(row => row.getNameL().Color));
        Assert.True(game.Sees("点数:0"));
        game.PictureAtEverySize("preset-list");
        // Closing the list runs RemoveTF_CB, which brings the character window back.
        game.Tap("返回");
        Assert.Single(game.All<CharacterWin>());
    }

    [Fact]
    public void RecordModeOffersNoAdAndAsksNothingBeforeAReroll()
    {
        using var game = WithPresets();
        Game_KV.GI().isRecordMode = true;
        RandPlayer.ShowWin();
        game.Answer("重新生成");
        Assert.False(game.Sees("观看广告") || game.Sees("要重新生成主角吗？"));
    }

    [Fact]
    public void TheWindowFits()
    {
        using var game = WithPresets("渔家", "书生");
        // Only then does a roll come with a name and values. It never has a portrait, so it is given one.
        Game_KV.GI().bIsClient = false;
        RandPlayer.ShowWin();
        RandPlayer.m_oRandPD!.SetTX_N("男头像");
        // The portrait was set after the window was drawn, so the content is built again and
        // handed over with the window's own settings.
        RandPlayer.m_oWin!.setD(RandPlayer.getCOD(RandPlayer.m_oRandPD), RandPlayer.m_oWin.m_Setting);
        game.PictureAtEverySize("rolled-character");
    }

    private static Game WithPresets(params string[] chosen)
    {
        var game = Game.AtTitle(new() { Tables = new() { [TableFile.Presets] = Presets } });
        Preparing.LoadGame([Preparing.Talent("水性")]);
        GIC.G<PD_Init>().Init();
        RandPlayer.list_tf.AddRange(chosen);
        return game;
    }

    /// <summary>
    /// Builds the list by hand with the names and scores of Presets; the two RandPlayer callbacks
    /// tie it to the chosen presets.
    /// </summary>
    private static void OpenPresetList() => UIManage.GI()!.ShowSimpleWin(
        new SimpleSelWinD
        {
            title = "选择天赋",
            colName = ["名称", "点数"],
            sel_listD = [["渔家", "4"], ["书生", "1"]],
            list_go = [new SimpleSelWinOneD("渔家", "渔家"), new SimpleSelWinOneD("书生", "书生")],
            ClickCB4_Go = RandPlayer.ClickType4Detail4P,
            m_oWinRemoveCB = RandPlayer.RemoveTF_CB,
        },
        null);
}
