/*
 * Builds a new field row on each call: title, text field, add button and divider under one root,
 * with an EditType component holding references to them. The texts, limits and binding come later,
 * through SetD.
 */
namespace Ostravine.Editor;

public sealed partial class EditType
{
    // The edges of a row, which are those of its widest sub-row.
    internal const float Left = -346;
    internal const float Right = 312;

    private const float FieldLeft = -193;
    private const float AddWidth = 170;
    /// <summary>
    /// Leaves a gap of 10 before the button: 312 + 193 - 170 - 10 = 325, against 505 for the full
    /// field.
    /// </summary>
    private const float FieldWidthBesideButton = Right - FieldLeft - AddWidth - 10;

    public static Node Template()
    {
        var title = new Label
        {
            Face = FontFace.Bold,
            Size = new Vector2(FieldLeft - Left - 8, Theme.TapSize),
            Components = [new BtnC()],
            Children = [Theme.Icon(Sprites.Info, 24, Theme.FieldEdge).At(110, 0)],
        };
        var field = new TextField(width: Right - FieldLeft).At(FieldLeft, Theme.TapSize / 2, Pivot.TopLeft);
        var add = new Button("添加奖励") { Icon = Sprites.Plus, FontSize = Theme.CaptionSize, Size = new(AddWidth, Theme.TapSize) };
        var divider = new Widget(Right - Left, 12).At((Left + Right) / 2, 44).Holding(Theme.Rule(Right - Left));

        var root = new Node { Children = [divider, title.At(Left, 0, Pivot.Left), field] };
        var row = root.Add(new EditType
        {
            m_oTitle = title,
            m_oEditName = field,
            m_oAdd = root.AddBtn(add.At(Right - AddWidth / 2, 0)),
            m_oAddL = add.Label,
            Divider = divider,
        });
        // Hooked up last because it needs the finished component; until SetD ends, Save ignores
        // changes.
        field.Changed = row.OnInputChange;
        return root;
    }
}
