using Newtonsoft.Json;

namespace Ostravine.Screens;

/// <summary>One row of a selection list.</summary>
public sealed partial class TF_ChangeOne : Component
{
    public Action<string, Label>? nameCB;

    /// <summary>The row's name, without its number.</summary>
    public string n = "";

    /// <summary>The row's number, from 1.</summary>
    public string idx = "";

    public SimpleSelWin m_oSel = null!;

    /// <summary>The row's payload.</summary>
    public object? m_oGo;

    public required Label m_oName { get; init; }

    /// <summary>The second column.</summary>
    public required Label m_oLvExp { get; init; }

    /// <summary>The button that chooses the row.</summary>
    public required BtnC m_oChange { get; init; }

    /// <summary>The mark at the row's left.</summary>
    public required Sprite m_oPreSP { get; init; }

    public void init(string name, string idx, string? exp, Action<string, Label>? cb, SimpleSelWin sel, object? go = null)
    {
        (m_oGo, m_oSel, nameCB, this.idx) = (go, sel, cb, idx);
        // A row may be a name that an author wrote: it is printed as it stands, and kept as it is for the row's callers.
        (n, m_oName.Text) = ReadColouredName(name) is { name: { } plain } coloured
            ? (plain, $"[{coloured.show_color}]{idx}.{Markup.Escape(plain)}[-]")
            : (name, $"{idx}.{Markup.Escape(name)}");
        m_oLvExp.Text = exp;
        if (string.IsNullOrEmpty(exp))
        {
            m_oName.At(0, 0, Pivot.Center).Tappable = m_oLvExp.Tappable = false;
            m_oPreSP.Position = new Vector2(-295, 4);
            LookPlain();
        }
        m_oName.Require<BtnC>().cb = CB_N;
        m_oChange.cb = Change;
    }

    public Label getNameL() => m_oName;

    public string getIdx() => idx;

    public object? getGo() => m_oGo;

    public string getN() => n;

    public SimpleSelWin getWin() => m_oSel;

    public Node getCB_Go() => m_oChange.Node;

    public void setNameCol(Color col)
    {
        m_oName.Color = col;
        ChooseGround();
    }

    public void setShowCol(Color col)
    {
        m_oLvExp.Color = col;
        ChooseGround();
    }

    public void setShow1(string? s) => m_oLvExp.Text = s;

    public void setSpaceY(int y) => m_oLvExp.LineSpacing = y;

    /// <summary>Replaces the text of the name label and, when a new one is given, the row's name.</summary>
    public void setNameL(string? s, string? n = null) => (m_oName.Text, this.n) = (s, n ?? this.n);

    public void CB_N()
    {
        nameCB?.Invoke(n, m_oName);
        m_oSel.CB_N(this);
    }

    public void Change() => m_oSel.Change(n, this);

    public void SecondCB() => m_oSel.SecondCB(this);

    private static SimpleSelWinD_ColD? ReadColouredName(string name)
    {
        try
        {
            return name.TrimStart().StartsWith('{') ? JsonConvert.DeserializeObject<SimpleSelWinD_ColD>(name) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
