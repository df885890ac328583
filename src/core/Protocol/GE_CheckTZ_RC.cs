namespace Ostravine.CS_General;

/// <summary>The notice of the title screen.</summary>
public class GE_CheckTZ_RC : GE_NormalRC
{
    /// <summary>The text of the notice.</summary>
    public string? name;

    /// <summary>The link that its button opens.</summary>
    public string? url;

    /// <summary>The text of the button; empty means the default.</summary>
    public string? show_c_s;

    /// <summary>The text of a follow-up notice; empty means none.</summary>
    public string? delay_show_s;

    public bool isShow;
}
