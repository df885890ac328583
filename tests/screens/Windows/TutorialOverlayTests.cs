/*
 * Drives the tutorial overlay, ZRVK_UI_Ma, through a three-step guide that takes the place of the
 * game's own table. Controls are offered with CanAddOne, StartCheck begins the sequence, and the
 * overlay then lets only the current step's control answer. Begin prepares the usual scene: a list
 * whose last row is the first step and opens the pop-up that holds the second. Presses gather in
 * chosen, whose order the tests compare.
 */
namespace Ostravine.Screens.Tests;

public class TutorialOverlayTests
{
    /// <summary>
    /// A tag joins the ZRVK_AddType name and the name given to CanAddOne with an underscore: 行动界面
    /// and 第14 make 行动界面_第14. A control whose tag is not in this table is not added, and a failure
    /// is logged.
    /// </summary>
    private const string Guide = """
        {"data": {
          "1": {"id": "1", "type": "试", "idx": 1, "tag": "行动界面_第14", "c_content": "种地不挑出身，往下找到这一行，点它。"},
          "2": {"id": "2", "type": "试", "idx": 2, "tag": "人物弹窗按钮_选择行动", "c_content": "点「选择行动」。"},
          "3": {"id": "3", "type": "试", "idx": 3, "tag": "关闭农夫", "isWait": true, "c_content": "关上说明。"}
        }}
        """;

    /// <summary>
    /// The setting is needed because a plain GameSetup leaves the tutorial off, and GI then returns
    /// null.
    /// </summary>
    private static readonly GameSetup TutorialOn =
        new() { Settings = ["isUnStartJQ=false"], Tables = { [TableFile.Guide] = Guide } };

    /// <summary>
    /// xUnit creates a new instance for each test, so this starts empty. Rows add their name and
    /// pop-up buttons their tag, in the order pressed.
    /// </summary>
    private readonly List<string> chosen = [];

    [Fact]
    public void ItStaysOffByDefaultAndWhenThePlayerHasRefusedIt()
    {
        // The first setup lacks the setting; the second has it, but the player's stored refusal
        // must win.
        foreach (var setup in (GameSetup[])[new(), TutorialOn with { Preferences = new() { ["UnBeginnTutorial"] = 1 } }])
        {
            using var game = Game.AtTitle(setup);
            Assert.Null(ZRVK_UI_Ma.GI(isCheckList: false));
        }
    }

    [Fact]
    public void OnlyTheLiftedControlAnswersAndItReturnsToItsPlace()
    {
        using var game = Game.AtTitle(TutorialOn);
        var (tutorial, list) = Begin(game);
        // The list counts from zero, so index 13 is the row 第14. Its siblings are copied next, to
        // show later that the row went back to its old place among them.
        var row = (Widget)list.listGo[13];
        var order = list.m_oSV.Children.ToList();
        Assert.False(tutorial.isShowIng());
        Assert.Contains("行动界面_第1 添加失败", game.Logged);

        tutorial.StartCheck();
        game.Wait(0.1);
        var place = row.WorldBox;
        Assert.True(place.Overlaps(list.m_oSV.WorldBox));
        // This tap only completes the text that is being written, and the next one hits row 第11,
        // which is not lifted. Neither may reach chosen; the second tap on the row does.
        game.TapAt(place.Center);
        Assert.False(tutorial.m_te.IsWriting);
        game.TapAt(list.listGo[10].WorldPosition);

        // A screen that grows and shrinks again must not leave the row out of reach.
        game.PictureAtEverySize("tutorial-row");
        Assert.Empty(chosen);
        game.TapAt(place.Center);

        Assert.Equal(["第14"], chosen);
        Assert.Equal(order, list.m_oSV.Children);
        Assert.Equal(place, row.WorldBox);
        Assert.Null(row.Get<ZRVK_UI_One>());
        Assert.Contains("行动界面_第14", tutorial.dic_ui_one);
    }

    [Fact]
    public void ItWaitsForLaterControlsAndMomentsAndThenEnds()
    {
        using var game = Game.AtTitle(TutorialOn);
        var (tutorial, list) = Begin(game);
        tutorial.StartCheck();
        // By now the text has been written out, so a single tap presses the row.
        game.Wait(1.5);
        game.TapAt(list.listGo[13].WorldPosition);

        game.Wait(1);
        Assert.Equal(135, tutorial.m_oTextListBG.Height);
        game.PictureAtEverySize("tutorial-pop-up");
        game.TapAt(game.LabelOf("选择行动").WorldBox.Center);
        Assert.Equal(["第14", "选择行动"], chosen);

        // The last step belongs to the tooltip titled 农夫: the overlay shows while it is open, and
        // closing it ends the tutorial, after which GI returns null.
        UIManage.GI()!.ShowExplain(list.m_oBack.Widget, "农夫", "种地", "职业", null, "");
        game.Wait(0.3);
        Assert.True(tutorial.isShowIng());
        game.TapAt(0, 630);
        game.Wait(0.3);
        Assert.False(tutorial.isShowIng());
        Assert.Null(ZRVK_UI_Ma.GI(isCheckList: false));
    }

    [Fact]
    public void TheArrowAndTheTextFollowTheControlToItsRoomierSide()
    {
        using var game = Game.AtTitle(TutorialOn);
        var tutorial = ZRVK_UI_Ma.GI(isCheckList: false)!;
        tutorial.Start4Type("试");
        // Beside the title, where nothing is written above or below.
        var holder = game.Show(new Node().At(220, 400));
        var control = holder.AddChild(new Button("第14"));
        tutorial.CanAddOne(control, ZRVK_AddType.行动界面, name: "第14");
        tutorial.StartCheck();
        game.Wait(0.1);
        Assert.Equal(90, tutorial.m_oArrow.Rotation);
        AssertDescending(control, tutorial.m_oArrow, tutorial.m_oTextListBG);

        // Only the holder moves. The control must still follow it while lifted, and the arrow and
        // text must swap to its other side.
        holder.Y = -400;
        game.Frame();
        Assert.Equal((-90, new Vector2(220, -400)), (tutorial.m_oArrow.Rotation, control.WorldPosition));
        AssertDescending(tutorial.m_oTextListBG, tutorial.m_oArrow, control);

        holder.Destroy();
        game.Wait(0.1);
        Assert.False(control.IsAlive);
        game.Tap("关于我们");
    }

    [Fact]
    public void AutoModeRunsFastUpToItsStop()
    {
        using var game = Game.AtTitle(TutorialOn);
        // With stopIdx at 1 the tutorial presses the first step's row by itself and then stops, so
        // 选择行动 in the pop-up stays unpressed and the time scale falls back from 10 to 1.
        var (tutorial, _) = Begin(game);
        (tutorial.isAutoCheck, tutorial.stopIdx) = (true, 1);

        tutorial.StartCheck();
        Assert.Equal(10, App.TimeScale);
        game.Wait(3);

        Assert.Equal(["第14"], chosen);
        Assert.Equal(1, App.TimeScale);
    }

    /// <summary>
    /// Y grows upwards, so each box must end at or above the top of the next one; boxes that just
    /// touch pass.
    /// </summary>
    private static void AssertDescending(Widget top, Widget middle, Widget bottom) =>
        Assert.True(top.WorldBox.Bottom >= middle.WorldBox.Top && middle.WorldBox.Bottom >= bottom.WorldBox.Top);

    /// <summary>Starts the sequence on a long list whose rows are all offered, and each of which opens a pop-up.</summary>
    private (ZRVK_UI_Ma Tutorial, SimpleSelWin List) Begin(Game game)
    {
        var tutorial = ZRVK_UI_Ma.GI(isCheckList: false)!;
        tutorial.Start4Type("试");
        var content = WindowGallery.List("低阶职业", [.. Enumerable.Range(1, 14).Select(number => $"第{number}")]);
        content.ClickCB4_Go = row =>
        {
            tutorial.TryClick4ZRVK(row.Node);
            chosen.Add(row.getN());
            WindowGallery.PopUp("农夫", "种地", WindowGallery.Buttons("关注行动", "选择行动"), pressed: (button, win) =>
            {
                chosen.Add(button.tag);
                win.startRemove();
            });
        };
        var list = UIManage.GI()!.ShowSimpleWin(content, null);
        foreach (var row in list.getList().Select(node => node.Require<TF_ChangeOne>()))
            tutorial.CanAddOne(row.Node, ZRVK_AddType.行动界面, row.getCB_Go(), name: row.getN());
        game.Wait(0.1);
        return (tutorial, list);
    }
}
