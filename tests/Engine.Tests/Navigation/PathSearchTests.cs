using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Navigation;

/// <summary>Paths on small grids of one-unit cells, drawn row by row from the top ('#' blocked).</summary>
public sealed class PathSearchTests : EngineTest
{
    private static WalkableArea Grid(params string[] rows)
    {
        var area = new WalkableArea();
        area.AddFloor(0, 0, rows[0].Length, rows.Length);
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
        Assert.False(area.FindPath(Cell(0, 0), Cell(2, 1), corners));
        Assert.Empty(corners);
    }
}
