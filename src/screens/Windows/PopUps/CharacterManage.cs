namespace Ostravine.Screens;

/// <summary>Opens the pop-up windows.</summary>
public sealed class CharacterManage : Component
{
    public static CharacterManage? m_oManageCharacter;

    public Func<Node> m_oCharacterWin { get; init; } = CharacterWin.Template;
    public required Node m_oCharacterWinParent { get; init; }

    public static CharacterManage? GI() => m_oManageCharacter;

    public CharacterWin ShowCharacterWin(CharacterOne_D d, C_WinSetting? c_s = null)
    {
        var win = m_oCharacterWin().Require<CharacterWin>();
        win.setD(d, c_s ?? new C_WinSetting());
        win.startShow(m_oCharacterWinParent);
        return win;
    }

    /// <summary>The moment for a banner ad. The game has none, whatever the player's preference says.</summary>
    public void TryShowBanner() => SaveData.GetUnShowBanner();

    protected override void Awake() => m_oManageCharacter = this;
}
