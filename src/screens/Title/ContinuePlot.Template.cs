/*
 * Builds the story panel: a backdrop, a label and a button under one root.
 */
namespace Ostravine.Screens;

public partial class ContinuePlot
{
    public static Node Template()
    {
        var button = new Button("", ButtonKind.Main).At(0, -520).With(new ContinueL_Click());
        button.Label.Name = "l";
        var story = new Label("", 30) { Width = 600, MaxHeight = 960, LineSpacing = 22, Shrink = true }
            .At(-300, 520, Pivot.TopLeft);
        // Has to sit on the label, since SetD casts its node to Label and CB destroys that node's
        // parent, the whole panel.
        story.Add(new ContinuePlot { m_oClickGo = button, m_oTE = story.Add(new Typewriter()) });
        return new Node(nameof(ContinuePlot)).Holding(Theme.Backdrop(), story, button);
    }
}
