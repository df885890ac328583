namespace Ostravine.Screens;

/// <summary>The dimming behind a pop-up window; a tap on it closes the window, if that is allowed.</summary>
public sealed class CharacterBGClick : Component, ITapListener, IUpdate
{
    public CharacterWin? win;

    /// <summary>
    /// The visible twin of the tap: it does the same, and shows only while that closes the window and no dialog stands
    /// in front of it.
    /// </summary>
    public required Node CloseButton { get; init; }

    public bool isClick { get; set => Allow(ref field, value); }
    public bool isUserSetCanClick { get; set => Allow(ref field, value); } = true;

    private bool Closes => isClick && isUserSetCanClick;

    public void OnTap()
    {
        if (Closes)
            win?.startRemove();
    }

    // A dialog in front takes every tap, so this button would only sit beside the dialog's own, closing that.
    public void Update() => ShowCloseButton();

    private void Allow(ref bool permission, bool value)
    {
        permission = value;
        ShowCloseButton();
    }

    private void ShowCloseButton() => CloseButton.Active = Closes && !IsBehindDialog();

    private bool IsBehindDialog()
    {
        if (win?.Node is not { Parent: { } layer } window || ConfirmWin.GI()?.Node is not { IsDestroyed: false } dialog)
            return false;

        // Topmost first: whichever of the two comes first lies in front.
        for (int index = layer.Children.Count - 1; index >= 0; index--)
        {
            if (layer.Children[index] == window)
                return false;
            if (layer.Children[index] == dialog)
                return true;
        }
        return false;
    }
}
