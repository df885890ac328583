namespace Ostravine.Screens;

/// <summary>How a pop-up window is laid out.</summary>
public class C_WinSetting
{
    /// <summary>"d2u" stacks a single column of buttons from the bottom up.</summary>
    public string? btn_direction;

    public bool click_sv;

    /// <summary>Make every button as wide as the longest text needs.</summary>
    public bool fixBtnW;

    /// <summary>A tap on the background does not close the window.</summary>
    public bool UnClickBG;

    /// <summary>With <see cref="fixBtnW"/>, the font size of every button; 0 keeps it.</summary>
    public int btnL_Size;

    public int btnH;

    /// <summary>Raises a bottom-up column.</summary>
    public int add_btnH;

    /// <summary>The portrait's width; 0 keeps it.</summary>
    public int sp_wid;

    /// <summary>The portrait's position; zero puts it before the title.</summary>
    public Vector2 sp_pos;
}
