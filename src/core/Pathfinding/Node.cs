using System.Numerics;

namespace Ostravine.Pathfinding;

/// <summary>One cell of a grid, with what the last search found out about it.</summary>
public class Node(int pos_x, int pos_y, bool walkable, float weight = 1)
{
    /// <summary>The size of a cell in the caller's coordinates.</summary>
    public static int NODE_SIZE = 1;

    public Node? Parent;
    public Vector2 Position = new(pos_x, pos_y);
    public float DistanceToTarget = -1;
    public float Cost = 1;
    public float Weight = weight;
    public bool Walkable = walkable;

    /// <summary>The estimated cost of the whole way through this cell; -1 before a search has reached it.</summary>
    public float F => DistanceToTarget == -1 || Cost == -1 ? -1 : DistanceToTarget + Cost;
}
