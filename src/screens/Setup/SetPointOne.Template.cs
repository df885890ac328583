/*
 * Builds the row of one property and keeps its beads in step with its number. Template lays out
 * the card and hands the parts to the component, and SetNum calls FillBeads on each change.
 */
namespace Ostravine.Screens;

public partial class SetPointOne
{
    private const float FirstBeadX = -146;
    private const float BeadPitch = 24;

    /// <summary>One bead on a string for each point that the row can take.</summary>
    private IReadOnlyList<Sprite> Beads { get; init; } = [];

    public static Node Template()
    {
        var card = new Sprite(Sprites.Card, SetupPage.Width, 72) { Name = "Property" };
        var name = new Label("", 32)
        {
            Face = FontFace.Heading,
            LineSpacing = 4,
            Width = 136,
            MaxHeight = 62,
            Shrink = true,
            ReadsMarkup = false,
        };
        // GetNum parses this text, so it has to hold a whole number even before the first SetNum.
        var number = new Label("0", Theme.HeadingSize) { Face = FontFace.Heading, MaxWidth = 68, MaxLines = 1, Shrink = true };
        // Starts half a pitch before the first bead, at -158, and so ends half a pitch past the
        // last.
        card.AddChild(Theme.Rule(BeadPitch * PointBudget.RowLimit).At(FirstBeadX - BeadPitch / 2, 0, Pivot.Left));
        return card.With(new SetPointOne
        {
            m_oName = card.AddChild(name.At(-304, 0, Pivot.Left)),
            Beads = [.. Enumerable.Range(0, PointBudget.RowLimit).Select(index => card.AddChild(Bead(index)))],
            m_oSub = card.AddBtn(StepButton(Sprites.Minus).At(140, 0)),
            m_oNum = card.AddChild(number.At(212, 0)),
            m_oAdd = card.AddBtn(StepButton(Sprites.Plus).At(284, 0)),
        });
    }

    private static Sprite Bead(int index) => new Sprite(Sprites.Disc).At(FirstBeadX + BeadPitch * index, 0);

    private static Button StepButton(string icon) => Theme.IconButton(icon, ButtonKind.Secondary).Sized(68, Theme.TapSize);

    // Talents can lift a row past the last bead; the surplus goes round again in gold.
    private void FillBeads(int value)
    {
        foreach (var (index, bead) in Beads.Index())
        {
            bead.Size = new Vector2(index < value ? 19 : 10);
            // With 10 beads and a value of 12, beads 0 and 1 turn gold, since 10 and 11 are below
            // 12, and the other eight take the main colour.
            bead.Color = index + Beads.Count < value ? Theme.Gold : index < value ? Theme.Main : Theme.Hairline;
        }
    }
}
