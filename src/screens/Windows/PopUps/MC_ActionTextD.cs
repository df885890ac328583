namespace Ostravine.Screens;

/// <summary>One button of a pop-up window. A number left at <see cref="Unset"/> keeps the window's own look or layout.</summary>
public class MC_ActionTextD(
    string? show_n, string tag, string? sp_name = null, int font_size = -1, int space_x = -1, int sp_w = -1, int sp_h = -1,
    int pos_y = -1, bool need_confim = false)
{
    public const int Unset = -1;

    /// <summary>The text on the button.</summary>
    public string? show_n = show_n;

    /// <summary>What the callback tells the buttons apart by.</summary>
    public string tag = tag;

    /// <summary>The icon before the text.</summary>
    public string? sp_name = sp_name;

    /// <summary>Show the "!" icon.</summary>
    public bool is_gth;

    /// <summary>True while the callback runs for a press that the auto-run made.</summary>
    public bool is_skip;

    /// <summary>The first press only asks whether the player is sure.</summary>
    public bool need_confim = need_confim;

    public int font_size = font_size;

    /// <summary>The letter spacing.</summary>
    public int space_x = space_x;

    public int sp_w = sp_w;
    public int sp_h = sp_w != Unset && sp_h == Unset ? 0 : sp_h;
    public int pos_y = pos_y;
}
