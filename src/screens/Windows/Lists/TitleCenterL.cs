namespace Ostravine.Screens;

/// <summary>A centred title between two bars that take up the rest of the width.</summary>
public sealed class TitleCenterL : Component
{
    public required Sprite m_oL { get; init; }
    public required Sprite m_oR { get; init; }
    public required Label m_oCenterL { get; init; }

    public static Node Template()
    {
        var root = new Node("Title");
        return root.With(new TitleCenterL
        {
            m_oL = root.AddChild(new Sprite(brush => Bar(brush, brush.Width - 12, 7), 0, 12) { Pivot = Pivot.Right }),
            m_oR = root.AddChild(new Sprite(brush => Bar(brush, 12, brush.Width - 7), 0, 12) { Pivot = Pivot.Left }),
            m_oCenterL = root.AddChild(Theme.Heading(maxWidth: 520)),
        });
    }

    public void SetL(string? s)
    {
        m_oCenterL.Text = s;
        int reach = (int)m_oCenterL.Width / 2 + 16;
        (m_oL.X, m_oR.X) = (-reach, reach);
        m_oL.Width = m_oR.Width = 335 - reach;
    }

    private static void Bar(Brush brush, float inner, float outer) =>
        brush.Line(inner, 6, outer, 6, Theme.FieldEdge, Theme.LineThickness).Circle(inner, 6, 4, Theme.Danger);
}
