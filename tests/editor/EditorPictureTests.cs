/*
 * Walks through the editors of a small authored game, photographing one state after another. Both
 * tests get a delegate from Camera that saves a screenshot and then fails if the game reports cut
 * texts. The steps depend on their order, since a tap needs the window that the steps before it
 * left open.
 */
namespace Ostravine.Editor.Tests;

/// <summary>Draws every editor window with the longest texts that can be typed, and checks that none is cut.</summary>
public class EditorPictureTests
{
    private const string LongName = "十个字的事件名称最长";

    /// <summary>
    /// The first and last sizes share the ratio 9:16 and differ only in scale; 720 × 1560 is
    /// taller.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 720, 1280 }, { 720, 1560 }, { 405, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void ListsAndTheTalentEditorShowTheirLongestTexts(int width, int height)
    {
        using var game = Authoring.Start();
        var picture = Camera(game, width, height);
        for (int number = 0; number < 9; number++)
            Tables.Talents.SetD(new() { name = $"天生道体{"甲乙丙丁戊己庚辛壬"[number]}", explain = "十二个字的天赋描述正好满", lv = 3 });

        game.OpenList(EditTF_Pro_JJ_ListE.天赋);
        picture("talents");
        game.Tap("天生道体甲");
        game.AddSubRow("奖励", "灵石", "99999");
        picture("talent");
        game.Confirm("返回", "算了");
        game.Tap("添加天赋");
        picture("new-talent");
        // Measured from the screen's own top edge, so the point follows the window's shape.
        game.TapAt(0, App.Screen.Area.Top - 20);
        game.Wait(0.1);
        game.Tap("返回");

        game.OpenList(EditTF_Pro_JJ_ListE.属性);
        picture("properties");
        game.Tap("灵石");
        picture("property");
        game.TapAt(0, App.Screen.Area.Top - 20);
        game.Wait(0.1);
        game.Tap("返回");

        game.OpenList(EditTF_Pro_JJ_ListE.境界);
        picture("realms");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheBrowserAndItsEditorsShowTheirLongestTexts(int width, int height)
    {
        using var game = Authoring.Start();
        var picture = Camera(game, width, height);
        // Seven characters of LongName and a three-digit number, 100 to 219, make 120 distinct
        // names of the full ten characters.
        for (int number = 100; number < 220; number++)
            Tables.Events.SetD4Name(EditData.NewOneE(3, $"{LongName[..7]}{number}"), null);

        game.OpenBrowser();
        picture("years");
        game.Tap("初始存档");
        game.AddSubRow("奖励", "结实");
        picture("starting-save");
        game.Tap("完成");
        picture("starting-save-question");
        game.Tap("算了");
        game.Tap("所有事件");
        picture("all-events");
        game.Tap("返回");
        game.Tap("第3年");
        picture("year");

        game.Tap("岔路");
        game.FillRow("名称", LongName);
        // Ten characters repeated 15 times give 150.
        game.FillRow("描述", string.Concat(Enumerable.Repeat("山高水长，路远且阻。", 15)));
        game.FillRow("选项1", "十个字的选项文本最长");
        picture("option-event");
        game.Tap(game.Reach(game.Row("触发").m_oTitle));
        picture("help");
        game.Tap("确定");
        game.AddSubRow("选项2", "事件");
        picture("suggestions");
        game.Confirm("返回", "算了");

        // 攀崖 has no appearance condition in the small game, so it is opened from the branches, not
        // from a year.
        game.Tap("分支:");
        game.Tap("攀崖");
        game.AddSubRow("触发", "年", "10000", "<=");
        game.AddSubRow("奖励", LongName, "悟性*2", "失败");
        picture("judgement-event");
    }

    private static Action<string> Camera(Game game, int width, int height)
    {
        game.Resize(width, height);
        return name =>
        {
            // Saved before the check, so a failure leaves its picture; the size in the name keeps
            // the runs apart.
            game.Screenshot($"editor-{name}-{width}x{height}");
            Assert.Empty(game.CutTexts);
        };
    }
}
