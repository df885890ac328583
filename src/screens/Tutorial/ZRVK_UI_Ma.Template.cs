/*
 * Builds the tutorial's overlay, which stays inactive until a step lifts a control into it, and
 * hands its nodes to the component that moves them.
 */
namespace Ostravine.Screens;

public partial class ZRVK_UI_Ma
{
    public static Node Template()
    {
        var root = new Node("Tutorial") { Depth = UIManage.TutorialDepth };
        var overlay = root.AddChild(new Node("Overlay") { Active = false, Children = [Theme.Dim()] });
        // The lifted control is inserted right before the arrow, so this order keeps it after the
        // plate and ahead of the arrow, text box and tap area.
        var plate = overlay.AddChild(new Sprite(Sprites.Rounded) { Color = Theme.Paper });
        var arrow = overlay.AddChild(new Sprite(Sprites.Arrow, 72, 72) { Color = Theme.Card });
        var box = overlay.AddChild(new Node("TextBox"));
        return root.With(new ZRVK_UI_Ma
        {
            bg2 = plate,
            m_oArrow = arrow,
            m_oTextListGo = box,
            m_oTextListBG = box.AddChild(new Sprite(PaintBox, 640, LeastBoxHeight) { Pivot = Pivot.Top }),
            m_oTextL = box.AddChild(new Label { Color = Color.White, MaxWidth = 576, Align = Align.Left }.With(new Typewriter())),
            bg = overlay.AddBtn(new Widget { FillsScreen = true }).Widget,
        });
    }

    private static void PaintBox(Brush brush) =>
        brush.Fill(Theme.ToastGround, Theme.Radius)
            .Border(Theme.Paper.WithAlpha(0.45f), Theme.Radius - 5, Theme.LineThickness, 6);
}
