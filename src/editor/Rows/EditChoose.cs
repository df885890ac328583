namespace Ostravine.Editor;

/// <summary>A chip that picks the kind of an event.</summary>
public sealed class EditChoose : Component
{
    public required BtnC m_oBtn { get; init; }

    /// <summary>The box that holds the mark.</summary>
    public required Sprite m_oChoose { get; init; }

    /// <summary>The selection mark.</summary>
    public required Node m_oSel { get; init; }

    public required Label m_oL { get; init; }
    public EditEvent? m_oEE { get; private set; }

    /// <summary>The chip's origin is the middle of its box.</summary>
    public static Node Template()
    {
        var chip = new Button("", ButtonKind.Row).Sized(207, 64).At(77.5f, 0);
        chip.Label.X = 22;
        var mark = new Sprite(Sprites.Disc, 34, 34) { Color = Theme.Main }.Holding(Theme.Icon(Sprites.Check, 24, Theme.Paper));
        var box = Theme.Icon(Sprites.Ring, 36, Theme.FieldEdge).At(-68, 0).Holding(mark);

        var root = new Node();
        var button = root.AddBtn(chip.Holding(box));
        return root.With(new EditChoose { m_oBtn = button, m_oChoose = box, m_oSel = mark, m_oL = chip.Label });
    }

    public void SetD(string s, EditEvent editor) => (m_oL.Text, m_oEE) = (s, editor);

    public bool isSel() => m_oSel.Active;

    public void SetSel(bool selected) => m_oSel.Active = selected;

    public void Click() => m_oEE?.ChooseGo(this);

    protected override void Start() => m_oBtn.cb = Click;
}
