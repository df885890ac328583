/*
 * Runs the game in a real window and judges it by its log, its exit code and the colours it shows.
 * Click finds a control by its text in the twin, taps it there and then clicks the same point in
 * the window, so a change of screen made in the window alone would put the two out of step. xUnit
 * makes a new instance for each test, which therefore starts with its own twin and window.
 */
namespace Ostravine.Desktop.Tests;

/// <summary>A headless twin of the game takes the same steps, and says where each button of the real window is.</summary>
public sealed class RealWindowTests : IDisposable
{
    private readonly Game twin = Game.AtTitle();
    private readonly RealWindow window = new();

    public void Dispose()
    {
        window.Dispose();
        twin.Dispose();
    }

    [LinuxFact]
    public void A_player_gets_from_the_title_into_a_life_and_closes_the_window()
    {
        Click("开始游戏", until: "接下来将进入官方剧情");
        Click("好的", until: "已自动使用一次左下角获得所有天赋");
        // Only the window is resized; the points of the later clicks still come from the twin's
        // unchanged screen.
        window.Resize(1200, 800);
        Click("下一步");
        Click("随机分配");
        Click("开始人生", until: "ShowS ");

        window.Close();

        Assert.Equal(0, window.WaitForExit());
        Assert.DoesNotContain(window.Log, line => line.Contains("[Error]"));
    }

    [LinuxFact]
    public void Typing_reaches_a_field_and_Escape_twice_quits()
    {
        Click("玩家工坊", until: "新人玩家推荐先玩上方的官方剧情");
        Click("确定");
        Click("玩家工坊", until: "fun=GetGameList");
        // There is no page before the first, and the refusal shows that the list has arrived and input is back on.
        Click("上一页", until: "不可翻页");
        Click("参与测试");
        Click("游戏ID");
        window.Press("ctrl+a");
        window.Type("42x7");
        // Left puts the caret between the x and the 7, and BackSpace removes the x, leaving the
        // 427 that the request must carry.
        window.Press("Left", "BackSpace");
        Click("密码");
        window.Type("86428642");
        Click("确定", until: "game_id=427&");
        window.WaitFor("游戏ID或密码错误");

        window.Press("Escape", "Escape");

        Assert.Equal(0, window.WaitForExit());
        Assert.DoesNotContain(window.Log, line => line.Contains("86428642"));
    }

    [LinuxFact]
    public void A_press_ends_when_the_window_loses_the_focus()
    {
        var spot = RealWindow.OnMainButton;
        window.Hover(spot);
        var hovered = window.WaitForColor(spot, color => color != Theme.Main);
        window.PressDown(spot);
        window.WaitForColor(spot, color => color != hovered);

        window.TakeFocusAway();

        // The button is still held down, so the hovered colour comes back through the loss of
        // focus and not through a release.
        window.WaitForColor(spot, color => color == hovered);
        window.LetGo();
    }

    private void Click(string text, string? until = null)
    {
        twin.Wait(1);
        // The point has to be found before the tap, which may replace the screen that holds the
        // control.
        var point = twin.Aim(text);
        twin.TapAt(point);
        if (until is null)
            window.Click(point);
        else
            window.ClickUntil(point, until);
    }
}
