namespace Ostravine.Screens;

/// <summary>Base of a titled window that lists its rows a page at a time.</summary>
public class TopWinTitleWin : TopWinBase
{
    public static Node? m_oGI_GO;

    public readonly List<Node> listP = [];
    public Label? m_oTitleL;
    public Label? m_oRightTopL;
    public Label? m_oRightDownL;
    public Node? m_oSV;
    public Func<Node>? m_oOne;
    public Label? m_oPageL;
    public int m_uPageNow;

    public void init4Base() => m_oGI_GO = Node;

    public void ClearSV() => G_Fun.RemoveListGo(listP);

    public void FlushPage() => m_oPageL?.Text = m_uPageNow.ToString();
}
