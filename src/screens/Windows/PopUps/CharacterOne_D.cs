namespace Ostravine.Screens;

/// <summary>What a pop-up window shows, and whom it tells about taps.</summary>
public class CharacterOne_D
{
    /// <summary>The title.</summary>
    public string? name;

    public string? up_left_s;
    public string? id;

    /// <summary>The body text.</summary>
    public string? explain;

    /// <summary>The sprite name of the portrait.</summary>
    public string? tx_sp;

    /// <summary>Show the auto-select toggle.</summary>
    public bool isAuto;

    public Color col = Color.Black;

    /// <summary>The buttons.</summary>
    public MC_ActionOne_D? m_oMCA;

    /// <summary>A button was pressed. The window stays until this closes it.</summary>
    public Action<MC_ActionTextD, CharacterWin>? m_oCB;

    /// <summary>The "!" icon of a button was tapped.</summary>
    public Action<MC_ActionTextD, CharacterWin, Widget>? m_oGTH_CB;

    public Action<CharacterWin, bool>? m_oAutoSelCB;
    public Action? m_oRemoveCB;

    /// <summary>The body text was tapped.</summary>
    public Action<Label>? m_oL_CB;

    public void AddMCA(List<MC_ActionTextD> list, Action<MC_ActionTextD, CharacterWin>? cb)
    {
        m_oMCA = new MC_ActionOne_D { actionText = list };
        m_oCB = cb;
    }

    public CharacterOne_D Clone() => (CharacterOne_D)MemberwiseClone();
}

/// <summary>The buttons of a pop-up window, in display order.</summary>
public class MC_ActionOne_D
{
    public string? name;
    public List<MC_ActionTextD>? actionText;

    public void init() { }

    public MC_ActionOne_D memberClone() => (MC_ActionOne_D)MemberwiseClone();
}

/// <summary>Pop-up contents by id and by name.</summary>
public class Character_D
{
    public Dictionary<string, CharacterOne_D> data = [];
    public Dictionary<string, CharacterOne_D> name_data = [];
}
