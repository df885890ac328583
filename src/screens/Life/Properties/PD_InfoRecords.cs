namespace Ostravine.Screens;

/// <summary>One group of the property panel: its name, its sum line and its lines.</summary>
public record PD_InfoOneD(string sp_l, PD_InfoL_D m_oInitL, IReadOnlyList<PD_InfoL_D> list_d);

/// <summary>One line of the property panel: the name it looks up, that name's colour, its value and the value's colour.</summary>
public record PD_InfoL_D(string l_tag, Color l_c, string v_s, Color v_c)
{
    /// <summary>The shown name: a property or talent is named as it is written.</summary>
    public string l_s { get; init; } = l_tag;
}
