/*
 * Builds the node tree of the playing scene. Build creates the screens and pop-up nodes first,
 * because the managers are given references to them, and then joins all under one root. Switcher
 * supplies the menu manager that sits on the screens node.
 */
using Ostravine.Ads;
using Ostravine.Editor;
using Ostravine.Screens;
using Ostravine.Simulation;

namespace Ostravine.Desktop;

/// <summary>The scene in which the game is played: its managers, the screens, and over those the pop-up layer.</summary>
internal static class GameScene
{
    public static Node Build()
    {
        var screens = new Node("Screens").With(Switcher());
        var popUps = new Node("PopUps").Holding(ZRVK_UI_Ma.Template());
        var managers = new Node("Managers").With(
            new GameInit(),
            new ManageMsg(),
            new ManageAds(),
            new CharacterManage { m_oCharacterWinParent = popUps },
            new UIManage
            {
                m_oParent = popUps,
                m_oMainUI = screens,
                m_oEditEventOne = EditEvent.ForFailedEvent,
            });
        // DesktopGame.Present compares the current scene's name with this same value to tell that
        // the start is over and end the JIT profile.
        return new Node(Load_KV.getGameSceneN()).Holding(managers, SoundMa.Template(), screens, popUps, ClickEffect.Template());
    }

    private static MenuManage Switcher() => new()
    {
        m_oStart = StartMenu.Template,
        m_oSelTF = SelTianFu.Template,
        m_oJiaDian = SetPointMenu.Template,
        m_oGame = Ma_PlayerUI.Template,
        m_GameList = EditGameList.Template,
        m_oE = MenuWinE.开始,
        isShowWin = true,
    };
}
