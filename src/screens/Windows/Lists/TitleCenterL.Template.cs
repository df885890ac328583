/*
 * Builds a title label with a bar on either side; the bars start at zero width, and SetL places
 * and widens them once it has measured the text.
 */
namespace Ostravine.Screens;

public partial class TitleCenterL
{
    public static Node Template()
    {
        var root = new Node("Title");
        // A list may be titled by a name that an author wrote.
        var title = Theme.Heading(maxWidth: 520);
        title.ReadsMarkup = false;
        return root.With(new TitleCenterL
        {
            m_oL = root.AddChild(new Sprite(brush => Bar(brush, brush.Width - 12, 7), 0, 12) { Pivot = Pivot.Right }),
            m_oR = root.AddChild(new Sprite(brush => Bar(brush, 12, brush.Width - 7), 0, 12) { Pivot = Pivot.Left }),
            m_oCenterL = root.AddChild(title),
        });
    }

    /// <summary>
    /// The dot marks the end beside the title: in a left bar 219 wide, the line runs from 207 out
    /// to 7.
    /// </summary>
    private static void Bar(Brush brush, float inner, float outer) =>
        brush.Line(inner, 6, outer, 6, Theme.FieldEdge, Theme.LineThickness).Circle(inner, 6, 4, Theme.Danger);
}
