namespace Ostravine.Screens;

/// <summary>Decoration that several windows share.</summary>
public static class Ornaments
{
    /// <summary>Very faint hills along the foot of a card. They stand on the node's position.</summary>
    public static Sprite Hills(float width, float height) =>
        new(GameArt.DistantHills, width, height) { Pivot = Pivot.Bottom, Alpha = 0.55f };
}
