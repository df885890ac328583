namespace Ostravine.Screens;

/// <summary>One line of the property panel: a name that opens its help, a value and a change mark.</summary>
public partial class PD_InfoLabel : Component
{
    /// <summary>How far the value is placed from the name.</summary>
    public float m_uWid = 120;

    /// <summary>This is the sum line of its block.</summary>
    public bool isSumL;

    public Color m_oV_Col = Color.Black;
    public PD_InfoL_D m_oD = null!;

    /// <summary>The name; the component sits on it.</summary>
    public Label m_oL => (Label)Node;

    /// <summary>The value.</summary>
    public required Label m_oV_L { get; init; }

    /// <summary>The change mark.</summary>
    public required Label m_oChangeV { get; init; }

    public void Set(PD_InfoL_D d)
    {
        m_oD = d;
        SetL(d.l_s);
        SetL_Color(d.l_c);
        SetV_Color(d.v_c);
        if (d.v_s != "")
            SetV(d.v_s);
        Flush();
    }

    public void SetV(string s)
    {
        m_oV_L.Text = UI_Fun.getUILabelString(m_oV_Col, s);
        Flush();
    }

    public void SetChangeV(string v)
    {
        m_oChangeV.Text = v;
        Flush();
    }

    public void SetV_Wid(float width) => m_oV_L.Width = width;

    public void SetL(string s) => m_oL.Text = s;

    // On paper, black is printed as the theme's ink.
    public void SetL_Color(Color c) => m_oL.Color = c == Color.Black ? Theme.FaintInk : c;

    public void SetV_Color(Color c) => m_oV_Col = c;

    /// <summary>Places the value and the change mark.</summary>
    public void Flush()
    {
        m_oV_L.Position = new Vector2(m_oL.Box.Center.X + (int)m_oL.Width / 2 + m_uWid, 0);
        m_oChangeV.Position = m_oV_L.Position + new Vector2(m_oV_L.Width + 1, 0);
    }

    /// <summary>The name that the line looks up.</summary>
    public string GetL_S() => m_oD.l_tag;

    public Label getL() => m_oL;

    /// <summary>The name was tapped.</summary>
    public void l_cb()
    {
        if (GetL_S() == PD_Info.Farmer)
            ZRVK_UI_Ma.GI()?.TryClick4ZRVK(Node);
        PD_InfoOne.ShowExpain(m_oL, GetL_S());
    }

    protected override void Start()
    {
        Flush();
        Node.Get<BtnC>()?.cb = l_cb;
    }
}
