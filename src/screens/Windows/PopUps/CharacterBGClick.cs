namespace Ostravine.Screens;

/// <summary>The dimming behind a pop-up window; a tap on it closes the window, if that is allowed.</summary>
public sealed class CharacterBGClick : Component, ITapListener
{
    public bool isClick;
    public bool isUserSetCanClick = true;
    public CharacterWin? win;

    void ITapListener.OnTap()
    {
        if (isClick && isUserSetCanClick)
            win?.startRemove();
    }
}
