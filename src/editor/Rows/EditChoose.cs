namespace Ostravine.Editor;

/// <summary>A chip that picks the kind of an event.</summary>
public sealed partial class EditChoose : Component
{
    public required BtnC m_oBtn { get; init; }

    /// <summary>The box that holds the mark.</summary>
    public required Sprite m_oChoose { get; init; }

    /// <summary>The selection mark.</summary>
    public required Node m_oSel { get; init; }

    public required Label m_oL { get; init; }
    public EditEvent? m_oEE { get; private set; }

    public void SetD(string s, EditEvent editor) => (m_oL.Text, m_oEE) = (s, editor);

    public bool isSel() => m_oSel.Active;

    public void SetSel(bool selected) => m_oSel.Active = selected;

    public void Click() => m_oEE?.ChooseGo(this);

    protected override void Start() => m_oBtn.cb = Click;
}
