/*
 * Finds a walking route across a baked WalkableArea and appends its turning points to the caller's
 * list. Find returns the goal alone if a straight line is clear; otherwise Search fills cameFrom,
 * and Find walks it back from the goal, keeps the turns and skips points that a clear line can
 * bypass. The scratch buffers are static and reused by each search, so calls must not overlap.
 * WalkableArea.FindPath empties the list and checks the bake first, and both must happen before
 * Find.
 */
using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>A* over a walkable area's cells (eight neighbours, no corner cutting), then string pulling along clear lines.</summary>
internal static class PathSearch
{
    // Slightly favouring cells nearer the goal among equal totals keeps the search narrow on open floor.
    private const float TieBreak = 1.001f;

    private static readonly PriorityQueue<int, float> open = new();
    private static readonly List<Vector3> cells = [];
    private static float[] cost = [];
    private static int[] cameFrom = [];
    private static int[] visited = [];
    /// <summary>
    /// Number of the current search. In visited, this value marks a reached cell and its negative a
    /// closed one; other values are left from earlier searches, so nothing needs clearing.
    /// </summary>
    private static int search;

    public static bool Find(WalkableArea area, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (!area.TryNearestWalkable(from, out var start) || !area.TryNearestWalkable(to, out var goal)) return false;
        var origin = new Vector3(from.X, area.Height, from.Z);
        if (area.IsClearLine(origin, goal))
        {
            corners.Add(goal);
            return true;
        }
        area.TryCell(start, out var sx, out var sz);
        area.TryCell(goal, out var gx, out var gz);
        if (!Search(area, sx + sz * area.Width, gx + gz * area.Width)) return false;

        // Cells from start to goal, with the exact end points in place of the first and last cell centres.
        // Only the cells where the grid path turns can be corners; the straight runs between them are dropped.
        cells.Clear();
        var previousStep = 0;
        for (var i = gx + gz * area.Width; i >= 0; i = cameFrom[i])
        {
            var parent = cameFrom[i];
            // Index offset to the parent; a change means a turn. At width 10, path 0, 1, 2, 13
            // gives -11 at 13, then -1 at 2 and 1, so only 1 is dropped.
            var step = parent >= 0 ? parent - i : 0;
            if (cells.Count == 0 || parent < 0 || step != previousStep) cells.Add(Centre(area, i));
            previousStep = step;
        }
        cells.Reverse();
        cells[0] = start;
        cells[^1] = goal;
        // When the agent stands off the walkable cells, the route first leads from there to the
        // nearest walkable point.
        if (start != origin) cells.Insert(0, origin);

        var anchor = 0;
        while (anchor < cells.Count - 1)
        {
            // The next point is taken untested, so the loop advances even where no line is clear,
            // as from an origin off the walkable cells.
            var reach = anchor + 1;
            while (reach + 1 < cells.Count && area.IsClearLine(cells[anchor], cells[reach + 1])) reach++;
            corners.Add(cells[reach]);
            anchor = reach;
        }
        return true;
    }

    private static bool Search(WalkableArea area, int start, int goal)
    {
        var count = area.Width * area.Depth;
        if (cost.Length < count)
        {
            cost = new float[count];
            cameFrom = new int[count];
            visited = new int[count];
        }
        search++;
        open.Clear();
        Visit(start, 0, -1);
        open.Enqueue(start, Heuristic(area, start, goal) * TieBreak);
        var closed = -search;
        while (open.TryDequeue(out var current, out _))
        {
            if (current == goal) return true;
            // A cell is queued again whenever a cheaper way to it turns up; its outdated entries
            // are skipped here.
            if (visited[current] == closed) continue;
            visited[current] = closed;
            var cx = current % area.Width;
            var cz = current / area.Width;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var nx = cx + dx;
                    var nz = cz + dz;
                    if (!area.IsWalkable(nx, nz)) continue;
                    // A diagonal step needs both cells beside it walkable, the same rule
                    // IsClearLine applies at cell corners.
                    if (dx != 0 && dz != 0 && (!area.IsWalkable(cx + dx, cz) || !area.IsWalkable(cx, cz + dz))) continue;
                    var next = nx + nz * area.Width;
                    if (visited[next] == closed) continue;
                    var g = cost[current] + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                    if (visited[next] == search && g >= cost[next]) continue;
                    Visit(next, g, current);
                    open.Enqueue(next, g + Heuristic(area, next, goal) * TieBreak);
                }
        }
        return false;
    }

    private static void Visit(int cell, float g, int parent)
    {
        visited[cell] = search;
        cost[cell] = g;
        cameFrom[cell] = parent;
    }

    // Octile distance, in cells.
    private static float Heuristic(WalkableArea area, int cell, int goal)
    {
        var dx = Math.Abs(cell % area.Width - goal % area.Width);
        var dz = Math.Abs(cell / area.Width - goal / area.Width);
        // For 5 by 2 cells: 5 + 0.414 * 2 = 5.83, that is 3 straight steps and 2 diagonal ones.
        return Math.Max(dx, dz) + (MathF.Sqrt(2) - 1) * Math.Min(dx, dz);
    }

    private static Vector3 Centre(WalkableArea area, int cell)
    {
        var c = area.CellCentre(cell % area.Width, cell / area.Width);
        return new Vector3(c.X, area.Height, c.Y);
    }
}
