/*
 * Checks which cells of a floor stay walkable round box obstacles, and which point is given as the
 * nearest walkable one. Layouts draws a floor, an agent radius, a probe and up to four obstacles.
 * Build turns that into scene objects and a baked area, and works out the boxes' footprints a
 * second way, from their transformed corners. The first test compares cells with plain distances
 * to those footprints and to the floor's edge; the second takes the walkable cells as given and
 * compares TryNearestWalkable with a search through them all.
 */
using System.Numerics;
using CsCheck;

namespace SoapWorkshop.Engine.Tests.Navigation;

/// <summary>Random floors with box colliders on them, each under its own turned and scaled parent.</summary>
public sealed class WalkableAreaTests : EngineTest
{
    /// <summary>
    /// Both yaws are degrees about the y axis, so a box's bottom face stays level. Center and Size
    /// are in the child's own units, before either scale.
    /// </summary>
    public sealed record Obstacle(Vector3 ParentAt, float ParentYaw, Vector3 ParentScale, Vector3 ChildAt, float ChildYaw, Vector3 ChildScale, Vector3 Center, Vector3 Size);

    /// <summary>
    /// Probe is a point on the level: its Y holds world z.
    /// </summary>
    public sealed record Layout(float CellSize, int Columns, int Rows, float Radius, Obstacle[] Obstacles, Vector2 Probe)
    {
        public float Width => CellSize * Columns;

        public float Depth => CellSize * Rows;

        public override string ToString() =>
            $"cell {CellSize}, {Columns} x {Rows} cells, radius {Radius}, probe {Probe}, obstacles: {string.Join("; ", Obstacles.Select(o => o.ToString()))}";
    }

    // Under a non-uniformly scaled parent the child turns only by half turns: a box's world scale is taken axis by
    // axis from its parents', which holds only while their axes line up.
    private static readonly Gen<Obstacle> Obstacles =
        from parentAt in Gen.Select(Gen.Float[0, 4], Gen.Float[0, 1], Gen.Float[0, 4])
        from parentYaw in Gen.Float[0, 360]
        from uniform in Gen.Bool
        from scale in Gen.Select(Gen.Float[0.5f, 2], Gen.Float[0.5f, 2], Gen.Float[0.5f, 2])
        from childAt in Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, 1], Gen.Float[-1, 1])
        from childYaw in Gen.Float[0, 360]
        from childScale in Gen.Select(Gen.Float[0.5f, 2], Gen.Float[0.5f, 2], Gen.Float[0.5f, 2])
        from center in Gen.Select(Gen.Float[-0.5f, 0.5f], Gen.Float[-0.5f, 0.5f], Gen.Float[-0.5f, 0.5f])
        from size in Gen.Select(Gen.Float[0.1f, 2], Gen.Float[0.1f, 2], Gen.Float[0.1f, 2])
        select new Obstacle(
            new Vector3(parentAt.Item1, parentAt.Item2, parentAt.Item3), parentYaw,
            uniform ? new Vector3(scale.Item1) : new Vector3(scale.Item1, scale.Item2, scale.Item3),
            new Vector3(childAt.Item1, childAt.Item2, childAt.Item3), uniform ? childYaw : childYaw < 180 ? 0 : 180,
            new Vector3(childScale.Item1, childScale.Item2, childScale.Item3),
            new Vector3(center.Item1, center.Item2, center.Item3), new Vector3(size.Item1, size.Item2, size.Item3));

    /// <summary>
    /// The probe may fall off the floor, since floors run from 0.2 to 20 units a side. Some layouts
    /// have no walkable cell at all: on 2 x 2 cells of 0.1 the centres are 0.05 from the edge, so
    /// any larger radius closes them.
    /// </summary>
    private static readonly Gen<Layout> Layouts =
        from cellSize in Gen.OneOf(Gen.Const(0.1f), Gen.Const(0.2f), Gen.Const(0.25f), Gen.Const(0.5f))
        from columns in Gen.Int[2, 40]
        from rows in Gen.Int[2, 40]
        from radius in Gen.Float[0, 0.6f]
        from obstacles in Obstacles.Array[0, 4]
        from probe in Gen.Select(Gen.Float[-0.5f, 10.5f], Gen.Float[-0.5f, 10.5f])
        select new Layout(cellSize, columns, rows, radius, obstacles, new Vector2(probe.Item1, probe.Item2));

    private static (WalkableArea Area, Vector2[][] Footprints) Build(Layout layout)
    {
        var area = new WalkableArea();
        area.AddFloor(0, 0, layout.Width, layout.Depth);
        var footprints = new Vector2[layout.Obstacles.Length][];
        for (var i = 0; i < layout.Obstacles.Length; i++)
        {
            var o = layout.Obstacles[i];
            var parent = SceneObject.Create("Stand", o.ParentAt);
            parent.Transform.Rotation = Rotations.Euler(0, o.ParentYaw, 0);
            parent.Transform.LocalScale = o.ParentScale;
            var child = new SceneObject("Crate", parent.Transform);
            child.Transform.LocalPosition = o.ChildAt;
            child.Transform.LocalRotation = Rotations.Euler(0, o.ChildYaw, 0);
            child.Transform.LocalScale = o.ChildScale;
            var box = child.AddComponent<BoxCollider>();
            box.Center = o.Center;
            box.Size = o.Size;
            // Handed over only once its pose and size are set, so that the area cannot meet a
            // half-placed box.
            area.AddObstacle(box);
            // The footprint as the transform places the box's bottom corners, in order round it.
            var half = o.Size / 2;
            footprints[i] = [.. new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(s =>
            {
                var corner = child.Transform.TransformPoint(o.Center + half * new Vector3(s.Item1, -1, s.Item2));
                // Height is dropped, so the tests expect a box to block the floor below or above
                // it wherever it stands.
                return new Vector2(corner.X, corner.Z);
            })];
        }
        area.Bake(layout.Radius, layout.CellSize);
        return (area, footprints);
    }

    [Fact]
    public void A_cell_is_walkable_exactly_when_it_keeps_the_agent_radius_from_the_floor_s_edge_and_every_obstacle()
    {
        Property.Holds(Layouts, layout =>
        {
            var (area, footprints) = Build(layout);
            for (var x = 0; x < area.Width; x++)
                for (var z = 0; z < area.Depth; z++)
                {
                    var c = area.CellCentre(x, z);
                    // One distance for each obstacle and one for the floor's edge, so the list has
                    // an entry even with no obstacles.
                    var clearances = footprints.Select(f => Distance(f, c)).Append(EdgeDistance(layout, c)).ToArray();
                    // Cells whose clearance equals the radius to rounding are left out.
                    if (clearances.Any(d => MathF.Abs(d - layout.Radius) < 1e-3f)) continue;
                    // With cells of 0.5 and a radius of 0.3, a cell along the edge has its centre
                    // 0.25 in and is closed; the next, at 0.75, is open unless an obstacle is
                    // near.
                    var expected = clearances.All(d => d > layout.Radius);
                    Assert.True(expected == area.IsWalkable(new Vector3(c.X, 0, c.Y)), $"cell at {c}: clearances {string.Join(", ", clearances)}");
                }
        });
    }

    [Fact]
    public void The_nearest_walkable_point_of_a_blocked_point_is_the_nearest_walkable_cell_centre()
    {
        Property.Holds(Layouts, layout =>
        {
            var (area, _) = Build(layout);
            // Held at y 1, off the layout's own values, so the height check below shows that the
            // result does not just copy the probe's.
            var probe = new Vector3(layout.Probe.X, 1, layout.Probe.Y);
            var centres = new List<Vector2>();
            for (var x = 0; x < area.Width; x++)
                for (var z = 0; z < area.Depth; z++)
                    if (area.IsWalkable(x, z)) centres.Add(area.CellCentre(x, z));

            var found = area.TryNearestWalkable(probe, out var nearest);

            Assert.Equal(centres.Count > 0, found);
            if (!found) return;
            Assert.Equal(area.Height, nearest.Y);
            // A probe that is already walkable keeps its x and z and is not moved to its cell's
            // centre.
            if (area.IsWalkable(probe))
            {
                Assert.Equal(new Vector3(probe.X, area.Height, probe.Z), nearest);
                return;
            }
            var flat = new Vector2(nearest.X, nearest.Z);
            // Compared without tolerance: the point must be the very centre that CellCentre gives.
            Assert.Contains(flat, centres);
            var best = centres.Min(c => Vector2.Distance(c, layout.Probe));
            // Distances are compared, not cells, because two centres may be equally near and
            // either will do.
            Assert.True(Vector2.Distance(flat, layout.Probe) <= best + 1e-4f, $"{flat} is {Vector2.Distance(flat, layout.Probe)} away, the nearest walkable cell {best}");
        });
    }

    // Beyond the floor's edge counts as reached at once: there is no floor to keep clear of there.
    private static float EdgeDistance(Layout layout, Vector2 p) =>
        p.X < 0 || p.Y < 0 || p.X > layout.Width || p.Y > layout.Depth ? 0 : MathF.Min(MathF.Min(p.X, layout.Width - p.X), MathF.Min(p.Y, layout.Depth - p.Y));

    // Distance from a point to a convex quadrilateral, 0 inside it.
    private static float Distance(Vector2[] quad, Vector2 p)
    {
        var inside = true;
        var best = float.MaxValue;
        // The sign of the first turn tells which way round the corners run, so the inside test
        // works for both directions. The corners must follow one another round the edge.
        var turn = MathF.Sign(Cross(quad[1] - quad[0], quad[2] - quad[1]));
        for (var i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            // A point on the other side of any edge is outside; one exactly on an edge gives 0 and
            // counts as inside.
            if (MathF.Sign(Cross(b - a, p - a)) * turn < 0) inside = false;
            // The share of the edge at which the point lies square to it, held to the edge's ends.
            // For an edge from (0, 0) to (2, 0) and the point (3, 1) it is 6 / 4 = 1.5, cut to 1,
            // so the distance is to (2, 0), about 1.41. The sizes and scales drawn are above zero,
            // so no edge has length 0.
            var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + (b - a) * t));
        }
        // Inside, best is the way out to the nearest edge, not a clearance; 0 keeps the cell
        // closed even for a radius of 0.
        return inside ? 0 : best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
