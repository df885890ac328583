namespace Ostravine.Screens;

public partial class UpMenu
{
    /// <summary>Attaches a node at scale 1. A detached one keeps its position, any other its place on the screen.</summary>
    public static void CloneOne(Node child, Node parent)
    {
        Vector2? place = child.Parent is null ? null : child.WorldPosition;
        child.SetParent(parent);
        child.Scale = Vector2.One;
        if (place is { } kept)
            child.WorldPosition = kept;
    }
}
