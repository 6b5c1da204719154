/*
 * Checks path search on a baked WalkableArea: whether a path is found, which corners it lists and
 * which way round a wall it goes. A test draws its map as strings, Grid turns them into a floor
 * with obstacles and bakes it, and Cell gives the centre of a cell for the start and goal.
 * FindPath then fills a list of corners, and IsClearLine serves as an independent check on the
 * legs between them.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Navigation;

/// <summary>Paths on small grids of one-unit cells, drawn row by row from the top ('#' blocked).</summary>
public sealed class PathSearchTests : EngineTest
{
    private static WalkableArea Grid(params string[] rows)
    {
        var area = new WalkableArea();
        area.AddFloor(0, 0, rows[0].Length, rows.Length);
        // Row 0 is the top of the drawing and so has the highest z: of five rows, r = 2 lands at z
        // = 2 and r = 4 at z = 0. Obstacles are 0.9 wide, so they stay inside their own cell and
        // don't touch the neighbours.
        for (var r = 0; r < rows.Length; r++)
            for (var x = 0; x < rows[r].Length; x++)
                if (rows[r][x] == '#') area.AddObstacle(new Vector3(x + 0.5f, 0.5f, rows.Length - 1 - r + 0.5f), new Vector3(0.9f));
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

        // The corner list leaves out the start and ends with the goal, so a straight path has one
        // entry.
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
        Assert.True(corners.Count <= 3, $"{corners.Count} corners: {string.Join(" ", corners)}");
        List<Vector3> points = [Cell(0, 0), .. corners];
        for (var i = 1; i < points.Count; i++) Assert.True(area.IsClearLine(points[i - 1], points[i]), $"leg {i} crosses the wall");
        // If the line from the point before a corner to the point after it were clear, that corner
        // would be a needless detour.
        for (var i = 2; i < points.Count; i++) Assert.False(area.IsClearLine(points[i - 2], points[i]), $"corner {i - 1} could have been cut");
    }

    [Fact]
    public void No_step_or_line_squeezes_diagonally_between_two_blocked_cells()
    {
        var area = Grid(
            "...",
            "#..",
            ".#.");
        var corners = new List<Vector3>();

        Assert.False(area.IsClearLine(Cell(0, 0), Cell(2, 2)));
        // Cell (0, 0) has blocked neighbours at (1, 0) and (0, 1), so the diagonal to (1, 1) is
        // its one way out.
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
        // Row r lies at z = 8 - r. With straight steps at 1 and diagonals at the root of two, the
        // first case costs about 3 + 7.07 = 10.07 through gap 0, against 5.24 + 5.41 = 10.66
        // through gap 4.
        var rows = Enumerable.Range(0, 9).Select(r => 8 - r == wallZ
            ? new string([.. Enumerable.Range(0, 10).Select(x => x == gapA || x == gapB ? '.' : '#')])
            : new string('.', 10)).ToArray();
        var area = Grid(rows);
        var corners = new List<Vector3>();

        Assert.True(area.FindPath(Cell(fromX, 0), Cell(toX, 8), corners));

        List<Vector3> points = [Cell(fromX, 0), .. corners];
        var wall = wallZ + 0.5f;
        // Takes the first leg that ends on or past the wall's middle. Its start is still short of
        // the wall, so b.Z - a.Z below is above zero and the division holds.
        var leg = Enumerable.Range(1, points.Count - 1).First(i => points[i].Z >= wall);
        var (a, b) = (points[leg - 1], points[leg]);
        var crossing = a.X + (b.X - a.X) * (wall - a.Z) / (b.Z - a.Z);
        Assert.Equal(expectedGap, (int)MathF.Floor(crossing));
    }
}
