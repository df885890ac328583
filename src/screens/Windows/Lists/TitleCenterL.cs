namespace Ostravine.Screens;

/// <summary>A centred title between two bars that take up the rest of the width.</summary>
public sealed partial class TitleCenterL : Component
{
    public required Sprite m_oL { get; init; }
    public required Sprite m_oR { get; init; }
    public required Label m_oCenterL { get; init; }

    public void SetL(string? s)
    {
        m_oCenterL.Text = s;
        int reach = (int)m_oCenterL.Width / 2 + 16;
        (m_oL.X, m_oR.X) = (-reach, reach);
        m_oL.Width = m_oR.Width = 335 - reach;
    }
}
