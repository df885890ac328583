namespace Ostravine.Screens;

public partial class ActionBtnClick
{
    // Windows stack their buttons by this height, so the gap between two of them is part of each.
    private const float SlotHeight = 70;

    public static Node Template()
    {
        var button = new Button { Name = "Action", Inset = new Vector2(0, 5), Size = new Vector2(320, SlotHeight) };
        button.Label.Name = "Name";
        var icon = button.AddBtn(new Sprite("感叹号", Theme.IconSize, Theme.IconSize) { Tappable = false });
        return button.With(new ActionBtnClick
        {
            m_oGTH = (Sprite)icon.Node,
            m_oTime = button.AddChild(Theme.Caption().At(140, 0, Pivot.Right)),
        });
    }

    /// <summary>
    /// A lone button is the window's main one, and one that is asking turns red. The icon follows the text, and a text of
    /// two lines is centred, since the nudge for one line would push the second onto the edge.
    /// </summary>
    private void Dress()
    {
        Button.Kind = isConfim ? ButtonKind.Danger : win.list_b.Count == 1 ? ButtonKind.Main : ButtonKind.Secondary;
        Button.Label.Y = Button.Label.LineCount > 1 ? 0 : LabelNudge;
        m_oGTH.Color = Button.Label.Color;
        m_oGTH.Position = Button.Label.Position - new Vector2(Button.Label.Width / 2 + 26, 0);
    }
}
