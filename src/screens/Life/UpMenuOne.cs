namespace Ostravine.Screens;

/// <summary>One cell of the top bar.</summary>
public class UpMenuOne : Component
{
    private const float TextWidth = 148;
    private const float TextGap = 8;
    private const float HalfLine = 12;

    /// <summary>The name of the property.</summary>
    public required Label m_oK { get; init; }

    /// <summary>Its value.</summary>
    public required Label m_oV { get; init; }

    public static Node Template()
    {
        var cell = new Widget(TextWidth, 50) { Name = "Cell" };
        return cell.With(new UpMenuOne { m_oK = cell.AddChild(Text(Theme.FaintInk)), m_oV = cell.AddChild(Text(Theme.Ink)) });
    }

    public void set(string key, string value)
    {
        m_oK.Text = key;
        m_oV.Text = value;
        if (!FitsOneLine(Theme.CaptionSize, Theme.BodySize) && !FitsOneLine(Theme.SmallestSize, Theme.SmallestSize))
        {
            m_oK.At(-TextWidth / 2, HalfLine);
            m_oV.At(-TextWidth / 2, -HalfLine);
        }
    }

    public string getK() => m_oK.Text;

    private static Label Text(Color color) =>
        new() { Color = color, Pivot = Pivot.Left, MaxWidth = TextWidth, MaxLines = 1, LineSpacing = 2, ReadsMarkup = false };

    private bool FitsOneLine(float keySize, float valueSize)
    {
        (m_oK.FontSize, m_oV.FontSize) = (keySize, valueSize);
        m_oK.At(-TextWidth / 2, 0);
        m_oV.At(m_oK.X + m_oK.Width + TextGap, 0);
        return m_oV.X + m_oV.Width <= TextWidth / 2;
    }
}
