namespace Ostravine.Widgets;

/// <summary>The point of a widget's box that its position names, and that stays put when it changes size.</summary>
[Flags]
public enum Pivot
{
    Center = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
    TopLeft = Top | Left,
    TopRight = Top | Right,
    BottomLeft = Bottom | Left,
    BottomRight = Bottom | Right,
}
