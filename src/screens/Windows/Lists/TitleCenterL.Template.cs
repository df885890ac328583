namespace Ostravine.Screens;

public partial class TitleCenterL
{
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

    private static void Bar(Brush brush, float inner, float outer) =>
        brush.Line(inner, 6, outer, 6, Theme.FieldEdge, Theme.LineThickness).Circle(inner, 6, 4, Theme.Danger);
}
