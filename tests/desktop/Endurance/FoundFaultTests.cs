/*
 * Replays faults of long random runs as short scripts against a game started at its title screen.
 * Most steps go through the game's own input, by tapping or answering a button by its label and
 * letting time pass. Where the fault needs a state that is hard to hit by hand, the test calls the
 * window or menu directly.
 */
using System.Data;
using Ostravine.Screens;
using Ostravine.Simulation;

namespace Ostravine.Desktop.Tests;

/// <summary>Faults that only a long random run meets, each in its smallest form.</summary>
public sealed class FoundFaultTests
{
    [Fact]
    public void A_pop_up_that_is_closing_answers_no_button()
    {
        using var game = Game.AtTitle();
        game.Tap("关于我们");
        game.Wait(1);

        // Starts the closing directly, so that the press lands while the window is still on its
        // way out.
        game.All<CharacterWin>().Single().startRemove();
        App.Input.Post(new PointerDown(game.Aim("前往论坛")));
        game.Send(new PointerUp(game.Aim("前往论坛")));

        Assert.Empty(game.Host.OpenedLinks);
    }

    [Fact]
    public void An_end_window_that_was_opened_twice_does_not_outlast_its_life()
    {
        using var game = Game.AtTitle();
        MenuManage.GI()!.ShowWin(MenuWinE.游戏);
        game.Wait(1);

        // Both calls come without a wait between them, so the second meets the first window still
        // open.
        GIM.G<BottomMenu>()!.ShowEnd();
        GIM.G<BottomMenu>()!.ShowEnd();
        game.Answer("重新开始");
        game.Answer("确定？");
        game.Wait(1);

        Assert.Empty(game.All<CharacterWin>());
    }

    [Fact]
    public void A_long_run_of_signs_is_an_incomputable_formula_like_any_other()
    {
        using var game = Game.AtTitle();

        Assert.Throws<EvaluateException>(() => Calculate.CalStringPD_Fun(new string('-', 200) + "1"));
    }
}
