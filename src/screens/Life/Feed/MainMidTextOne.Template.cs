namespace Ostravine.Screens;

public partial class MainMidTextOne
{
    private const float AgeRight = -250;
    private const float MarkX = -236;
    private const float TextX = 43;
    private const float TextWidth = 528;

    // Wide letters fill a line in whole letters and stop short of the room; narrow ones must stop there too, or a line
    // of numbers stands out past the others.
    private const float ColumnWidth = (int)(TextWidth / Theme.BodySize) * Theme.BodySize;
    private const float ColumnX = TextX - (TextWidth - ColumnWidth) / 2;
    private const float OptionWidth = 2 * (TextWidth / 2 - OptionX);
    private const float OptionHeight = 64;
    private const float OptionLineHeight = 26;
    private const int MostOptionLines = 12;

    /// <summary>The middle of the text column, around which the options are placed.</summary>
    private Node OptionRow { get; init; } = null!;

    private Sprite Mark { get; init; } = null!;

    public static Node Template()
    {
        const float firstLineY = -(Theme.BodySize + Theme.LineSpacing) / 2;
        var entry = new Widget(LifeLayout.Width - 2 * Theme.Padding) { Name = "Entry", Pivot = Pivot.Top };
        var age = new Label("", 26) { Face = FontFace.Heading, Color = Theme.Main, MaxWidth = 80, MaxLines = 1, Shrink = true };
        return entry.With(new MainMidTextOne
        {
            m_oTimeL = entry.AddChild(age.At(AgeRight, firstLineY, Pivot.Right)),
            Mark = entry.AddChild(new Sprite(Sprites.Solid, 6, 6) { Rotation = 45 }.At(MarkX, firstLineY)),
            m_oL = entry.AddChild(BodyText("").At(ColumnX, 0)),
            OptionRow = entry.AddChild(new Node("Options").At(TextX, 0)),
            m_oBtn = OptionTemplate,
        });
    }

    private static Label BodyText(string text) => Theme.Paragraph(text, ColumnWidth);

    private static Node OptionTemplate()
    {
        var button = new Button("", ButtonKind.Main) { Name = "Option", Label = { Name = "L" } }.Sized(OptionWidth, OptionHeight);
        return button.With(new BtnC(), new MainMidTextBtnOne { m_oL = button.Label });
    }

    /// <summary>Makes both buttons taller until their labels fit, and tells by how much.</summary>
    private float GrowOptionsToFit()
    {
        for (int lines = 2; lines < MostOptionLines && list_c.Any(option => option.Button.Label.IsCut); lines++)
            list_c.ForEach(option => option.Widget.Height += OptionLineHeight);
        if (list_c[0].Widget.Height > OptionHeight)
            list_c.ForEach(option => option.Widget.Height += Theme.Padding);
        return list_c[0].Widget.Height - OptionHeight;
    }

    // Choices are marked in the seal's red, so that they are easy to find again when scrolling back.
    private void DrawMargin()
    {
        Mark.Active = isHaveTime() || isHaveChoose();
        Mark.Color = isHaveChoose() ? Theme.Danger : Theme.FieldEdge;
    }
}
