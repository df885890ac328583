namespace Ostravine.Screens;

/// <summary>One cell of the top bar.</summary>
public class UpMenuOne : Component
{
    private const float TextWidth = 154;
    private const float TextGap = 8;
    private const float HalfLine = 12;
    private const float Left = -TextWidth / 2;

    /// <summary>The name of the property.</summary>
    public required Label m_oK { get; init; }

    /// <summary>Its value.</summary>
    public required Label m_oV { get; init; }

    public static Node Template()
    {
        var cell = new Widget(TextWidth, 50) { Name = "Cell" };
        var key = cell.AddChild(Text(Theme.Main));
        key.Face = FontFace.Heading;
        return cell.With(new UpMenuOne { m_oK = key, m_oV = cell.AddChild(Text(Theme.Ink)) });
    }

    public void set(string key, string value)
    {
        m_oK.Text = key;
        m_oV.Text = value;
        if (!FitsOneLine(26, Theme.BodySize) && !FitsOneLine(Theme.SmallestSize, Theme.SmallestSize))
        {
            m_oK.At(Left, HalfLine);
            m_oV.At(Left, -HalfLine);
        }
    }

    public string getK() => m_oK.Text;

    private static Label Text(Color color) =>
        new() { Color = color, Pivot = Pivot.Left, MaxWidth = TextWidth, MaxLines = 1, LineSpacing = 2, ReadsMarkup = false };

    // Every name starts at its cell's left edge, so the names of a column stay in line whatever their values.
    private bool FitsOneLine(float keySize, float valueSize)
    {
        (m_oK.FontSize, m_oV.FontSize) = (keySize, valueSize);
        m_oK.At(Left, 0);
        m_oV.At(Left + m_oK.Width + TextGap, 0);
        return m_oK.Width + TextGap + m_oV.Width <= TextWidth;
    }
}
