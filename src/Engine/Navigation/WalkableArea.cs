using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// The floor that navigation agents walk on: rectangles of floor with obstacle boxes on them, baked into a grid
/// in which every walkable cell keeps at least the agent radius from obstacles and from the floor's edge.
/// The floor is flat, at <see cref="Height"/>; only x and z matter.
/// </summary>
public sealed class WalkableArea
{
    private readonly List<(Vector2 Min, Vector2 Max)> floors = [];
    private readonly List<(Vector3 Center, Vector3 HalfSize, Quaternion Rotation)> obstacles = [];
    private bool[] walkable = [];

    public float Height { get; set; }

    public float CellSize { get; private set; } = 0.2f;

    public float AgentRadius { get; private set; }

    public bool IsBaked { get; private set; }

    internal int Width { get; private set; }

    internal int Depth { get; private set; }

    internal Vector2 Origin { get; private set; }

    public void AddFloor(float minX, float minZ, float maxX, float maxZ)
    {
        floors.Add((new Vector2(MathF.Min(minX, maxX), MathF.Min(minZ, maxZ)), new Vector2(MathF.Max(minX, maxX), MathF.Max(minZ, maxZ))));
        IsBaked = false;
    }

    /// <summary>An obstacle box given by its world centre and edge lengths; only its footprint on the floor counts, turned about y by <paramref name="rotation"/>.</summary>
    public void AddObstacle(Vector3 center, Vector3 size, Quaternion rotation)
    {
        obstacles.Add((center, Vector3.Abs(size) * 0.5f, Quaternion.Normalize(rotation)));
        IsBaked = false;
    }

    /// <summary>Forgets every obstacle, so the area can be baked again from what stands now.</summary>
    public void ClearObstacles()
    {
        obstacles.Clear();
        IsBaked = false;
    }

    public void AddObstacle(Vector3 center, Vector3 size) => AddObstacle(center, size, Quaternion.Identity);

    /// <summary>An obstacle where the box collider stands now.</summary>
    public void AddObstacle(BoxCollider box)
    {
        var t = box.Transform;
        AddObstacle(t.TransformPoint(box.Center), box.Size * Vector3.Abs(t.LossyScale), t.Rotation);
    }

    public void Bake(float agentRadius = 0.5f, float cellSize = 0.2f)
    {
        if (floors.Count == 0 || cellSize <= 0) throw new InvalidOperationException("A walkable area needs at least one floor rectangle and a positive cell size.");
        AgentRadius = MathF.Max(0, agentRadius);
        CellSize = cellSize;
        var min = floors[0].Min;
        var max = floors[0].Max;
        foreach (var (fMin, fMax) in floors)
        {
            min = Vector2.Min(min, fMin);
            max = Vector2.Max(max, fMax);
        }
        Origin = min;
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        var onFloor = new bool[Width * Depth];
        for (var z = 0; z < Depth; z++)
            for (var x = 0; x < Width; x++)
                onFloor[z * Width + x] = OnFloor(CellCentre(x, z));
        walkable = new bool[Width * Depth];
        var reach = (int)MathF.Ceiling(AgentRadius / cellSize);
        for (var z = 0; z < Depth; z++)
            for (var x = 0; x < Width; x++)
                walkable[z * Width + x] = onFloor[z * Width + x] && !NearEdge(onFloor, x, z, reach) && ClearOfObstacles(CellCentre(x, z));
        IsBaked = true;
    }

    public bool IsWalkable(Vector3 point) => TryCell(point, out var x, out var z) && IsWalkable(x, z);

    /// <summary>The point itself when it is walkable, else the centre of the nearest walkable cell; false when none exists.</summary>
    public bool TryNearestWalkable(Vector3 point, out Vector3 nearest)
    {
        nearest = new Vector3(point.X, Height, point.Z);
        if (IsWalkable(point)) return true;
        var cx = Math.Clamp((int)MathF.Floor((point.X - Origin.X) / CellSize), 0, Width - 1);
        var cz = Math.Clamp((int)MathF.Floor((point.Z - Origin.Y) / CellSize), 0, Depth - 1);
        var best = float.MaxValue;
        for (var ring = 0; ring < Math.Max(Width, Depth); ring++)
        {
            for (var z = cz - ring; z <= cz + ring; z++)
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !IsWalkable(x, z)) continue;
                    var c = CellCentre(x, z);
                    var d = Vector2.DistanceSquared(c, new Vector2(point.X, point.Z));
                    if (d < best) { best = d; nearest = new Vector3(c.X, Height, c.Y); }
                }
            // A cell further out by rings can still be nearer only while the ring is within the best distance.
            if (best < float.MaxValue && (ring * CellSize) * (ring * CellSize) > best) return true;
        }
        return best < float.MaxValue;
    }

    /// <summary>True when the straight line between the points crosses only walkable cells (a line through a cell corner needs both cells beside it).</summary>
    public bool IsClearLine(Vector3 from, Vector3 to)
    {
        var ax = (from.X - Origin.X) / CellSize;
        var az = (from.Z - Origin.Y) / CellSize;
        var dx = (to.X - Origin.X) / CellSize - ax;
        var dz = (to.Z - Origin.Y) / CellSize - az;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        if (!IsBaked || !IsWalkable(x, z)) return false;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx != 0 ? MathF.Abs(1 / dx) : float.PositiveInfinity;
        var deltaZ = dz != 0 ? MathF.Abs(1 / dz) : float.PositiveInfinity;
        var nextX = dx > 0 ? (x + 1 - ax) / dx : dx < 0 ? (ax - x) / -dx : float.PositiveInfinity;
        var nextZ = dz > 0 ? (z + 1 - az) / dz : dz < 0 ? (az - z) / -dz : float.PositiveInfinity;
        while (MathF.Min(nextX, nextZ) <= 1)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>Fills <paramref name="corners"/> with the turning points from <paramref name="from"/> to the walkable point nearest <paramref name="to"/>.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!IsBaked) return false;
        return PathSearch.Find(this, from, to, corners);
    }

    internal bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && walkable[z * Width + x];

    internal bool TryCell(Vector3 point, out int x, out int z)
    {
        x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        return IsBaked && x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    internal Vector2 CellCentre(int x, int z) => Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    private bool OnFloor(Vector2 p)
    {
        foreach (var (min, max) in floors)
            if (p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y) return true;
        return false;
    }

    // Off-floor cells (and the grid's outside) count as solid squares; a cell is too near when one lies within the radius.
    private bool NearEdge(bool[] onFloor, int x, int z, int reach)
    {
        var r2 = AgentRadius * AgentRadius;
        for (var dz = -reach; dz <= reach; dz++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                var nx = x + dx;
                var nz = z + dz;
                if (nx >= 0 && nz >= 0 && nx < Width && nz < Depth && onFloor[nz * Width + nx]) continue;
                var gx = MathF.Max(MathF.Abs(dx) - 0.5f, 0) * CellSize;
                var gz = MathF.Max(MathF.Abs(dz) - 0.5f, 0) * CellSize;
                if (gx * gx + gz * gz < r2) return true;
            }
        return false;
    }

    private bool ClearOfObstacles(Vector2 p)
    {
        var r2 = AgentRadius * AgentRadius;
        foreach (var (centre, half, rotation) in obstacles)
        {
            var local = Vector3.Transform(new Vector3(p.X, centre.Y, p.Y) - centre, Quaternion.Conjugate(rotation));
            var outside = local - Vector3.Clamp(local, -half, half);
            var d2 = outside.X * outside.X + outside.Z * outside.Z;
            if (d2 < r2 || d2 <= 0) return false;
        }
        return true;
    }
}
