namespace Ostravine.Screens;

/// <summary>The dimming behind a pop-up window; a tap on it closes the window, if that is allowed.</summary>
public sealed class CharacterBGClick : Component, ITapListener
{
    public CharacterWin? win;

    /// <summary>The visible twin of the tap: it does the same, and shows only while that closes the window.</summary>
    public required Node CloseButton { get; init; }

    public bool isClick { get; set => Allow(ref field, value); }
    public bool isUserSetCanClick { get; set => Allow(ref field, value); } = true;

    private bool Closes => isClick && isUserSetCanClick;

    public void OnTap()
    {
        if (Closes)
            win?.startRemove();
    }

    private void Allow(ref bool permission, bool value)
    {
        permission = value;
        CloseButton.Active = Closes;
    }
}
