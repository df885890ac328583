/*
 * Passes a tap to the tooltip's ClickEnum with the kind that setShowWin stored, unless no tooltip
 * is set or it is no longer alive.
 */
namespace Ostravine.Screens;

/// <summary>A tab button of a tooltip.</summary>
public sealed class BtnShowWinBasePopupsOneClick : Component, ITapListener
{
    public WinClickShow? m_oShowWin;
    public SWBPOneClickType m_oEnum;

    public void setShowWin(WinClickShow? w, SWBPOneClickType kind, float aniT = 0) => (m_oShowWin, m_oEnum) = (w, kind);

    void ITapListener.OnTap()
    {
        if (m_oShowWin is { IsAlive: true })
            m_oShowWin.ClickEnum(m_oEnum);
    }
}
