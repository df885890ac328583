namespace Ostravine.Screens;

/// <summary>The row of one talent: its rarity, its name and text, and whether it is chosen.</summary>
public partial class TianFuSP : Component
{
    public PD_BuffOneD m_oTF = null!;

    /// <summary>Takes the colour of the rarity.</summary>
    public required Sprite m_oLV { get; init; }

    /// <summary>Shown while the talent is chosen.</summary>
    public required Sprite m_oSel { get; init; }

    public required Label m_oName { get; init; }

    private BtnC Tap => Node.Require<BtnC>();

    public void SetTF(PD_BuffOneD bf)
    {
        m_oTF = bf;
        m_oLV.Color = SelTianFu.getPingZhiColor(bf.lv);
        m_oName.Text = Markup.Escape(bf.name) + UI_Fun.getUILabelString(Theme.FaintInk, $"({Markup.Escape(bf.explain ?? "")})");
        FitToText();
        setSel(false);
        Tap.cb = CB;
    }

    public void CB() => SelTianFu.GI()?.ClickTF(this);

    /// <summary>Switches the row's tap area on or off.</summary>
    public void SetClick(bool b) => Tap.Widget.Tappable = EmptyMark.Active = b;

    public PD_BuffOneD getTF() => m_oTF;

    public void setSel(bool b) => m_oSel.Active = b;

    public bool getSel() => m_oSel.Active;

    internal static TianFuSP Create(Func<Node> template, Node parent, PD_BuffOneD talent)
    {
        var row = template().Require<TianFuSP>();
        UpMenu.CloneOne(row.Node, parent);
        row.SetTF(talent);
        return row;
    }

    /// <summary>Puts rows one below the other at a pitch. A row that a long text has made taller pushes the rest down.</summary>
    internal static void Stack(IEnumerable<TianFuSP> rows, float y, float pitch)
    {
        foreach (var row in rows)
        {
            float growth = row.Tap.Widget.Height - RowHeight;
            row.Node.Position = new Vector2(0, y - growth / 2);
            y -= pitch + growth;
        }
    }
}
