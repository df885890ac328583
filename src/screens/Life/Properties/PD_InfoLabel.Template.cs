namespace Ostravine.Screens;

public partial class PD_InfoLabel
{
    private const float NameWidth = 120;
    private const float WideNameWidth = 200;

    /// <summary>Names have one width and values end at their position, so both run down the panel in straight columns.</summary>
    public static Node Template() => Line(Theme.BodySize, Align.Left).With(new BtnC());

    /// <summary>A line that takes no taps, so that they reach the header it lies on.</summary>
    internal static Node SumTemplate() => Line(Theme.CaptionSize, Align.Right);

    /// <summary>Makes room for a longer name, and for a value that runs on in words.</summary>
    internal void Widen()
    {
        m_oL.Width = WideNameWidth;
        m_oV_L.Pivot = Pivot.Left;
        m_oV_L.FontSize = Theme.CaptionSize;
    }

    private static Label Line(float nameSize, Align align)
    {
        var name = new Label("", nameSize) { Align = align, LineSpacing = 2, Shrink = true, ReadsMarkup = false }
            .Sized(NameWidth, Theme.TapSize)
            .At(0, 0, Pivot.Left);
        return name.With(new PD_InfoLabel
        {
            m_oV_L = name.AddChild(new Label { Name = "Value", Pivot = Pivot.Right }),
            m_oChangeV = name.AddChild(new Label("", Theme.SmallestSize) { Name = "Change", Pivot = Pivot.Bottom }),
        });
    }
}
