namespace Ostravine.Screens;

/// <summary>Marks an option button of the feed and names its label.</summary>
public class MainMidTextBtnOne : Component
{
    public required Label m_oL { get; init; }
}
