/*
 * Draws small maps as text, turns them into an Astar search with Build and compares the cells that
 * FindPath returns from 0,0.
 */
using Ostravine.Pathfinding;

namespace Ostravine.Core.Tests;

public class PathfindingTests
{
    /// <summary>
    /// The start is left out of the path unless it is also the goal. In the last map the way round
    /// costs 4 steps of weight 1, less than entering the cell of weight 9.
    /// </summary>
    [Theory]
    [InlineData("...", 2, 0, "1,0 2,0")]
    [InlineData("...", 0, 0, "0,0")]
    [InlineData(".#.", 2, 0, null)]
    [InlineData(".x.", 2, 0, null)]
    [InlineData("../..", 1, 1, "0,1 1,1")]
    [InlineData(".9./...", 2, 0, "0,1 1,1 2,1 2,0")]
    public void FindsTheSameWayEachTime(string map, int x, int y, string? expected)
    {
        var search = Build(map);
        // The second run on the same search shows that nothing left over from the first changes
        // the answer.
        for (var run = 0; run < 2; run++)
        {
            var cells = search.FindPath(0, 0, x, y)?.Select(node => $"{node.Position.X},{node.Position.Y}");
            Assert.Equal(expected, cells is null ? null : string.Join(' ', cells));
        }
    }

    // Rows are split at "/". "#" is blocked, "x" has no way out, and "9" is a heavy cell.
    private static Astar Build(string map)
    {
        var search = new Astar([], []);
        var cells = map.Split('/').SelectMany((row, y) => row.Select((kind, x) => (kind, x, y))).ToList();
        foreach (var (kind, x, y) in cells)
        {
            Astar.AddToGrid(x, y, kind != '#', search.Grid);
            search.getNode(x, y)!.Weight = kind == '9' ? 9 : 1;
            // The links name all cells of the map, not just neighbours, yet the expected paths
            // move one cell at a time.
            if (kind != 'x')
                search.dic_path[Astar.getPosS(x, y)] = cells.ConvertAll(cell => Astar.getPosS(cell.x, cell.y));
        }
        return search;
    }
}
