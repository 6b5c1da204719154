/*
 * Checks the path search of a walkable area, on hand-drawn floors and on random ones. Grid turns
 * rows of text into a baked area and Cell gives a cell's centre, so the tests can speak in cell
 * numbers. FindPath fills a list that ends with the goal and leaves out the start, which is why
 * tests put the start in front before they walk the legs. The random test draws a Floor through
 * the same Grid and judges the path by two means of its own: ShortestGridPath says whether a path
 * exists and how long it may be, TouchesBlocked whether a leg strays.
 */
using System.Numerics;
using CsCheck;

namespace SoapWorkshop.Engine.Tests.Navigation;

/// <summary>Paths on small grids of one-unit cells, drawn row by row from the top ('#' blocked).</summary>
public sealed class PathSearchTests : EngineTest
{
    /// <summary>
    /// The first row sets the width, so the rows must be of one length.
    /// </summary>
    private static WalkableArea Grid(params string[] rows)
    {
        var area = new WalkableArea();
        area.AddFloor(0, 0, rows[0].Length, rows.Length);
        // Row 0 is the far edge, at the largest z: of five rows, row 2 lands at z 5 - 1 - 2 = 2,
        // with its centre at 2.5. A block is 0.9 wide, so it covers its own cell's centre without
        // touching the next cell.
        for (var r = 0; r < rows.Length; r++)
            for (var x = 0; x < rows[r].Length; x++)
                if (rows[r][x] == '#') area.AddObstacle(new Vector3(x + 0.5f, 0.5f, rows.Length - 1 - r + 0.5f), new Vector3(0.9f));
        // Cells of 1 give each character a cell of its own, and a radius of 0 keeps a block from
        // closing its neighbours.
        area.Bake(agentRadius: 0, cellSize: 1);
        return area;
    }

    private static Vector3 Cell(float x, float z) => new(x + 0.5f, 0, z + 0.5f);

    [Fact]
    public void A_clear_line_is_taken_straight_as_one_leg()
    {
        var area = Grid(".....", ".....", ".....");
        var corners = new List<Vector3>();

        Assert.True(area.FindPath(Cell(0, 0), Cell(4, 2), corners));

        Assert.Equal([Cell(4, 2)], corners);
    }

    [Fact]
    public void A_path_round_a_wall_keeps_only_the_corners_it_cannot_cut()
    {
        var area = Grid(
            ".......",
            ".......",
            "####.##",
            ".......",
            ".......");
        var corners = new List<Vector3>();

        Assert.True(area.FindPath(Cell(0, 0), Cell(0, 4), corners));

        Assert.Equal(Cell(0, 4), corners[^1]);
        // Room for one turn before the gap at x 4, one after it, and the goal.
        Assert.True(corners.Count <= 3, $"{corners.Count} corners: {string.Join(" ", corners)}");
        List<Vector3> points = [Cell(0, 0), .. corners];
        for (var i = 1; i < points.Count; i++) Assert.True(area.IsClearLine(points[i - 1], points[i]), $"leg {i} crosses the wall");
        // A clear line from the point before a corner to the point after it would make that corner
        // needless.
        for (var i = 2; i < points.Count; i++) Assert.False(area.IsClearLine(points[i - 2], points[i]), $"corner {i - 1} could have been cut");
    }

    [Fact]
    public void No_step_or_line_squeezes_diagonally_between_two_blocked_cells()
    {
        // The blocked cells are (0, 1) and (1, 0), which meet only at the point (1, 1). The start
        // could leave only across that point, so it is shut in.
        var area = Grid(
            "...",
            "#..",
            ".#.");
        var corners = new List<Vector3>();

        Assert.False(area.IsClearLine(Cell(0, 0), Cell(2, 2)));
        Assert.False(area.FindPath(Cell(0, 0), Cell(2, 1), corners));
        Assert.Empty(corners);
    }

    // A wall across a 10 x 9 floor with two gaps; the way through one is shorter by half a cell or more, but
    // only when diagonal steps cost the square root of two and each step adds to the cost of the way so far.
    [Theory]
    [InlineData(3, 0, 4, 0, 5, 0)]
    [InlineData(2, 0, 6, 1, 6, 0)]
    public void The_path_goes_through_the_gap_that_makes_it_shortest(int wallZ, int gapA, int gapB, int fromX, int toX, int expectedGap)
    {
        // Row r shows z 8 - r, so a wall at z 3 is drawn in row 5.
        var rows = Enumerable.Range(0, 9).Select(r => 8 - r == wallZ
            ? new string([.. Enumerable.Range(0, 10).Select(x => x == gapA || x == gapB ? '.' : '#')])
            : new string('.', 10)).ToArray();
        var area = Grid(rows);
        var corners = new List<Vector3>();

        // In the first case the way by x 0 takes 3 steps to the gap, 1 out of it, then four
        // diagonals and one straight: 3 + 1 + 5.66 + 1 = 10.66. The way by x 4 takes 4.83 + 2 +
        // 4.41 = 11.24, so gap 0 wins.
        Assert.True(area.FindPath(Cell(fromX, 0), Cell(toX, 8), corners));

        List<Vector3> points = [Cell(fromX, 0), .. corners];
        var wall = wallZ + 0.5f;
        // The start lies before the wall's middle line and the goal beyond it, so some leg reaches
        // it. The first that does begins short of it, so b.Z - a.Z below is above zero.
        var leg = Enumerable.Range(1, points.Count - 1).First(i => points[i].Z >= wall);
        var (a, b) = (points[leg - 1], points[leg]);
        var crossing = a.X + (b.X - a.X) * (wall - a.Z) / (b.Z - a.Z);
        Assert.Equal(expectedGap, (int)MathF.Floor(crossing));
    }

    /// <summary>A random floor of one-unit cells, with a walkable start and goal cell.</summary>
    public sealed record Floor(bool[,] Blocked, int FromX, int FromZ, int ToX, int ToZ)
    {
        public int Width => Blocked.GetLength(0);

        public int Depth => Blocked.GetLength(1);

        /// <summary>
        /// Writes the largest z first, undoing the flip in Grid, so the baked area blocks the same
        /// cells as Blocked.
        /// </summary>
        public string[] Rows() => [.. Enumerable.Range(0, Depth).Select(r => new string([.. Enumerable.Range(0, Width).Select(x => Blocked[x, Depth - 1 - r] ? '#' : '.')]))];

        public override string ToString() => $"from ({FromX}, {FromZ}) to ({ToX}, {ToZ}) on {string.Join("/", Rows())}";
    }

    private static readonly Gen<Floor> Floors =
        from width in Gen.Int[2, 24]
        from depth in Gen.Int[2, 24]
        from density in Gen.Int[0, 30]
        from rolls in Gen.Int[0, 99].Array[width * depth]
        from fromX in Gen.Int[0, width - 1]
        from fromZ in Gen.Int[0, depth - 1]
        from toX in Gen.Int[0, width - 1]
        from toZ in Gen.Int[0, depth - 1]
        select MakeFloor(width, depth, density, rolls, fromX, fromZ, toX, toZ);

    private static Floor MakeFloor(int width, int depth, int density, int[] rolls, int fromX, int fromZ, int toX, int toZ)
    {
        var blocked = new bool[width, depth];
        // Density is a percentage: rolls run from 0 to 99, so 0 blocks nothing and 30 blocks about
        // three cells in ten.
        for (var x = 0; x < width; x++)
            for (var z = 0; z < depth; z++)
                blocked[x, z] = rolls[x + z * width] < density;
        // Cleared after the fill, so that start and goal are walkable whatever was rolled. They
        // may be the same cell.
        blocked[fromX, fromZ] = false;
        blocked[toX, toZ] = false;
        return new Floor(blocked, fromX, fromZ, toX, toZ);
    }

    [Fact]
    public void A_path_on_a_random_floor_exists_exactly_when_the_oracle_s_does_and_is_no_longer_along_walkable_cells()
    {
        Property.Holds(Floors, cases: 300, property: floor =>
        {
            var area = Grid(floor.Rows());
            var corners = new List<Vector3>();
            var shortest = ShortestGridPath(floor);

            var found = area.FindPath(Cell(floor.FromX, floor.FromZ), Cell(floor.ToX, floor.ToZ), corners);

            // Tested against null and not against zero, because a start that is also the goal has
            // a path of length 0.
            Assert.Equal(shortest is not null, found);
            if (!found) return;
            Assert.Equal(Cell(floor.ToX, floor.ToZ), corners[^1]);
            List<Vector3> points = [Cell(floor.FromX, floor.FromZ), .. corners];
            var length = 0f;
            for (var i = 1; i < points.Count; i++)
            {
                Assert.False(TouchesBlocked(floor, points[i - 1], points[i]), $"leg {i} from {points[i - 1]} to {points[i]} touches a blocked cell or cuts its corner");
                length += Vector3.Distance(points[i - 1], points[i]);
            }
            // Pulling the shortest cell-by-cell path taut can only shorten it.
            Assert.True(length <= shortest + 1e-3f, $"{length} is longer than the shortest grid path, {shortest}");
        });
    }

    // A plain Dijkstra over the cells: eight neighbours, straight steps 1, diagonal steps the square root of two,
    // and a diagonal only between two walkable cells.
    private static float? ShortestGridPath(Floor floor)
    {
        var distance = new Dictionary<(int, int), double> { [(floor.FromX, floor.FromZ)] = 0 };
        var open = new PriorityQueue<(int X, int Z), double>();
        open.Enqueue((floor.FromX, floor.FromZ), 0);
        bool Open(int x, int z) => x >= 0 && z >= 0 && x < floor.Width && z < floor.Depth && !floor.Blocked[x, z];
        while (open.TryDequeue(out var cell, out var d))
        {
            // A shorter way to a cell queues it again and leaves the old entry behind; that entry
            // comes out later with a larger d and is dropped.
            if (d > distance[cell]) continue;
            // The goal's distance is final only when it leaves the queue, not when it is first
            // reached.
            if (cell == (floor.ToX, floor.ToZ)) return (float)d;
            for (var dx = -1; dx <= 1; dx++)
                for (var dz = -1; dz <= 1; dz++)
                {
                    var (x, z) = (cell.X + dx, cell.Z + dz);
                    // On a straight step the two side checks fall on the target and on the cell
                    // itself, so they bar only diagonals.
                    if ((dx, dz) == (0, 0) || !Open(x, z) || !Open(cell.X + dx, cell.Z) || !Open(cell.X, cell.Z + dz)) continue;
                    var next = d + (dx != 0 && dz != 0 ? Math.Sqrt(2) : 1);
                    if (distance.TryGetValue((x, z), out var known) && known <= next) continue;
                    distance[(x, z)] = next;
                    open.Enqueue((x, z), next);
                }
        }
        return null;
    }

    // Whether the segment meets the closed square of a blocked cell or leaves the floor: a line through a cell
    // corner meets all four cells there.
    private static bool TouchesBlocked(Floor floor, Vector3 a, Vector3 b)
    {
        // Squares grow and the floor shrinks by this much, so a leg that only touches a corner is
        // caught despite rounding.
        const float Margin = 1e-3f;
        if (MathF.Min(a.X, b.X) <= Margin || MathF.Min(a.Z, b.Z) <= Margin) return true;
        if (MathF.Max(a.X, b.X) >= floor.Width - Margin || MathF.Max(a.Z, b.Z) >= floor.Depth - Margin) return true;
        for (var x = 0; x < floor.Width; x++)
            for (var z = 0; z < floor.Depth; z++)
                if (floor.Blocked[x, z] && SegmentMeetsSquare(a, b, x - Margin, z - Margin, x + 1 + Margin, z + 1 + Margin)) return true;
        return false;
    }

    /// <summary>
    /// Low to high is the part of the segment, as a share of its length, still within both bands.
    /// From (0.5, 0.5) to (2.5, 2.5) against x 1 to 2, z 0 to 1, x leaves 0.25 to 0.75 and z cuts
    /// that to 0.25 alone: a touch at the corner, which counts.
    /// </summary>
    private static bool SegmentMeetsSquare(Vector3 a, Vector3 b, float minX, float minZ, float maxX, float maxZ)
    {
        float low = 0, high = 1;
        return Clip(a.X, b.X - a.X, minX, maxX, ref low, ref high) && Clip(a.Z, b.Z - a.Z, minZ, maxZ, ref low, ref high);
    }

    private static bool Clip(float start, float delta, float min, float max, ref float low, ref float high)
    {
        // A segment with no extent on this axis is within the band for its whole length or not at
        // all, and dividing by delta would fail.
        if (MathF.Abs(delta) < 1e-9f) return start >= min && start <= max;
        var t0 = (min - start) / delta;
        var t1 = (max - start) / delta;
        if (t0 > t1) (t0, t1) = (t1, t0);
        low = MathF.Max(low, t0);
        high = MathF.Min(high, t1);
        return low <= high;
    }
}
