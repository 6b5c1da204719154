/*
 * Narrows a collision search to the colliders near a shape. PhysicsWorld calls Clear, then Insert
 * for colliders whose shapes are up to date, then Query as often as needed. Cells hash into 4096
 * buckets, each a linked list of entry indices threaded through heads and next. A collider has one
 * entry per cell it covers, so a stamp written on it at each query keeps repeats out of the
 * results.
 */
namespace SoapWorkshop.Engine;

/// <summary>
/// A uniform grid over the floor (x and z) holding the colliders that belong to no body, rebuilt every step from
/// the registered ones only. Colliders too large for a few cells (floors, long walls) sit in one list tested always.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const float CellSize = 2f;
    private const int BucketMask = 4095;
    private const int MaxCellsPerCollider = 64;
    private const float Limit = 1e6f;

    private readonly int[] heads = new int[BucketMask + 1];
    private readonly List<Collider> large = [];
    private int[] next = new int[512];
    private Collider[] items = new Collider[512];
    private int entryCount;
    private int stamp;

    public BroadPhaseGrid() => Array.Fill(heads, -1);

    public void Clear()
    {
        if (entryCount > 0) Array.Fill(heads, -1);
        Array.Clear(items, 0, entryCount);
        entryCount = 0;
        large.Clear();
    }

    public void Insert(Collider collider)
    {
        Cells(collider.shape, out var x0, out var z0, out var x1, out var z1);
        // Clamped bounds can still span 1,000,001 cells a side, and that squared needs a long. A
        // floor from -10 to 10 covers cells -5 to 5 each way: 11 * 11 = 121 > 64, so it goes to
        // the large list.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            large.Add(collider);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                Add(Bucket(x, z), collider);
    }

    /// <summary>Adds each collider whose bounds meet <paramref name="around"/>'s bounds to <paramref name="results"/>, once.</summary>
    public void Query(in WorldShape around, List<Collider> results)
    {
        stamp++;
        foreach (var c in large) Offer(c, around, results);
        Cells(around, out var x0, out var z0, out var x1, out var z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            for (var i = 0; i < entryCount; i++) Offer(items[i], around, results);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                for (var e = heads[Bucket(x, z)]; e >= 0; e = next[e])
                    Offer(items[e], around, results);
    }

    private void Offer(Collider c, in WorldShape around, List<Collider> results)
    {
        if (c.queryStamp == stamp) return;
        // Stamped before the bounds test, so a rejected collider is not tested again from its
        // other cells.
        c.queryStamp = stamp;
        if (c.shape.BoundsOverlap(around)) results.Add(c);
    }

    private void Add(int bucket, Collider collider)
    {
        if (entryCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref next, next.Length * 2);
        }
        items[entryCount] = collider;
        // The new entry becomes the head and points to the old one; -1 ends the chain.
        next[entryCount] = heads[bucket];
        heads[bucket] = entryCount++;
    }

    private static void Cells(in WorldShape shape, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(shape.Min.X);
        z0 = Cell(shape.Min.Z);
        x1 = Cell(shape.Max.X);
        z1 = Cell(shape.Max.Z);
    }

    /// <summary>
    /// Floor keeps -0.5 in cell -1, where a plain cast would merge it into cell 0.
    /// </summary>
    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -Limit, Limit) / CellSize);

    /// <summary>
    /// The mask also turns negative products into indices from 0 to 4095.
    /// </summary>
    private static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & BucketMask;
}
