namespace Ostravine.Screens;

/// <summary>The top-level screens: title, talents, attribute points, life and workshop.</summary>
public enum MenuWinE
{
    开始,
    天赋,
    加点,
    游戏,
    游戏列表,
}

/// <summary>The screen switcher: owns the templates of the top-level screens and opens them as its children.</summary>
public sealed class MenuManage : Component
{
    public static MenuManage? m_sMenuManage;

    public readonly Dictionary<MenuWinE, Func<Node>> dic_win = [];

    /// <summary>The talent screen.</summary>
    public required Func<Node> m_oSelTF { get; init; }

    /// <summary>The attribute-point screen.</summary>
    public required Func<Node> m_oJiaDian { get; init; }

    /// <summary>The life screen.</summary>
    public required Func<Node> m_oGame { get; init; }

    /// <summary>The title screen.</summary>
    public required Func<Node> m_oStart { get; init; }

    /// <summary>The workshop.</summary>
    public required Func<Node> m_GameList { get; init; }

    /// <summary>The screen to begin with, if <see cref="isShowWin"/> is set.</summary>
    public MenuWinE m_oE { get; init; }

    public bool isShowWin { get; init; }

    public static MenuManage? GI() => m_sMenuManage;

    /// <summary>Closes a screen and returns to its opener, or to <paramref name="fallback"/> when no opener waits.</summary>
    public static void Leave(TopWinBase screen, MenuWinE fallback)
    {
        if (screen.RemoveCB is not null)
        {
            screen.Remove();
            return;
        }
        screen.Node.Destroy();
        GI()?.ShowWin(fallback);
    }

    /// <summary>Opens a screen. The title screen first destroys all others.</summary>
    /// <param name="remove_cb">Runs when the screen removes itself.</param>
    public void ShowWin(MenuWinE e, Action<Node>? remove_cb = null)
    {
        if (e == MenuWinE.开始)
            Node.DestroyChildren();
        var screen = dic_win[e]();
        screen.Active = true;
        screen.Require<TopWinBase>().RemoveCB = remove_cb;
        UpMenu.CloneOne(screen, Node);
        if (e == MenuWinE.加点)
            screen.Position = new Vector2(0, 40);
    }

    /// <summary>Hides a window that is about to start a game.</summary>
    public void SetChangeStart(Node go) => go.Active = false;

    protected override void Start()
    {
        m_sMenuManage = this;
        dic_win[MenuWinE.开始] = m_oStart;
        dic_win[MenuWinE.天赋] = m_oSelTF;
        dic_win[MenuWinE.加点] = m_oJiaDian;
        dic_win[MenuWinE.游戏] = m_oGame;
        dic_win[MenuWinE.游戏列表] = m_GameList;
        if (isShowWin)
            ShowWin(m_oE);
    }
}
