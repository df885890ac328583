/*
 * Builds the chip and hands its parts to an EditChoose on the root node, whose Start connects the
 * button.
 */
namespace Ostravine.Editor;

public sealed partial class EditChoose
{
    /// <summary>The chip's origin is the middle of its box.</summary>
    public static Node Template()
    {
        var chip = new Button("", ButtonKind.Row).Sized(207, 64).At(77.5f, 0);
        chip.Label.X = 22;
        // The check sits inside the disc, and SetSel switches only the disc.
        var mark = new Sprite(Sprites.Disc, 34, 34) { Color = Theme.Main }.Holding(Theme.Icon(Sprites.Check, 24, Theme.Paper));
        var box = Theme.Icon(Sprites.Ring, 36, Theme.FieldEdge).At(-68, 0).Holding(mark);

        var root = new Node();
        var button = root.AddBtn(chip.Holding(box));
        return root.With(new EditChoose { m_oBtn = button, m_oChoose = box, m_oSel = mark, m_oL = chip.Label });
    }
}
