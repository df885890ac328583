using System.Numerics;

namespace Ostravine.Pathfinding;

/// <summary>A best-first search over a grid whose allowed moves are listed cell by cell.</summary>
public class Astar(Dictionary<string, Node> grid, Dictionary<string, List<string>> dic_path)
{
    private static readonly (int X, int Y)[] Steps = [(0, 1), (0, -1), (1, 0), (-1, 0)];

    public Dictionary<string, Node> Grid = grid;

    /// <summary>For each cell's key, the keys of the cells that may be entered from it.</summary>
    public Dictionary<string, List<string>> dic_path = dic_path;

    /// <summary>The key of a cell.</summary>
    public static string getPosS(int x, int y) => $"x_{x}_y_{y}";

    public static void AddToGrid(int x, int y, bool walkable, Dictionary<string, Node> Grid) =>
        Grid.Add(getPosS(x, y), new Node(x, y, walkable));

    /// <summary>Shows how a grid is built.</summary>
    public static void Main(string[] args)
    {
        Dictionary<string, Node> grid = [];
        for (var x = 0; x < 3; x++)
            AddToGrid(x, 0, walkable: true, grid);
    }

    public Node? getNode(int x, int y) => Grid.GetValueOrDefault(getPosS(x, y));

    public List<Node> GetAdjacentNodes(Node n)
    {
        List<Node> neighbours = [];
        foreach (var (x, y) in Steps)
            AddNode((int)n.Position.X + x, (int)n.Position.Y + y, neighbours, n);
        return neighbours;
    }

    /// <summary>Appends the cell at (x, y) when it may be entered from <paramref name="now"/>.</summary>
    public void AddNode(int x, int y, List<Node> tmp, Node now)
    {
        var exits = dic_path.GetValueOrDefault(getPosS((int)now.Position.X, (int)now.Position.Y));
        if (getNode(x, y) is { } cell && exits?.Contains(getPosS(x, y)) == true)
            tmp.Add(cell);
    }

    /// <summary>The cells after the start, with the goal at the bottom; null when it cannot be reached.</summary>
    public Stack<Node>? FindPath(int Start_x, int Start_y, int End_x, int End_y)
    {
        var start = new Node(Start_x / Node.NODE_SIZE, Start_y / Node.NODE_SIZE, walkable: true);
        var goal = new Vector2(End_x / Node.NODE_SIZE, End_y / Node.NODE_SIZE);
        List<Node> open = [start];
        HashSet<Node> reached = [start];
        // Of equal estimates MinBy takes the first, which is the one that was opened first.
        while (open.MinBy(node => node.F) is { } current)
        {
            Console.WriteLine($"{current.Position.X} {current.Position.Y}");
            open.Remove(current);
            if (current.Position == goal)
                return PathTo(current, start);

            foreach (var next in GetAdjacentNodes(current).Where(node => node.Walkable && reached.Add(node)))
            {
                next.Parent = current;
                next.DistanceToTarget = Math.Abs(next.Position.X - goal.X) + Math.Abs(next.Position.Y - goal.Y);
                next.Cost = next.Weight + current.Cost;
                open.Add(next);
            }
        }
        return null;
    }

    private static Stack<Node> PathTo(Node goal, Node start)
    {
        var path = new Stack<Node>([goal]);
        for (var node = goal.Parent; node is not null && node != start; node = node.Parent)
            path.Push(node);
        return path;
    }
}
