using System.Numerics;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// What the host draws of the live mesh renderers this frame, seen from one camera: opaque copies grouped per
/// mesh, material and handedness (one instanced draw each), the backdrop first and the rest near to far,
/// see-through ones sorted far to near, and what lies outside the view or below its detail level left out.
/// Only drawing is skipped; the objects run as ever.
/// Once warm, building the list allocates nothing; batches unused for a while are forgotten.
/// </summary>
public sealed class DrawList
{
    public const int ForgetAfterFrames = 600;

    private readonly Dictionary<(Mesh, Material, bool), DrawBatch> known = [];
    private readonly List<DrawBatch> batches = [];
    private readonly List<Mesh> culled = [];
    private SeeThrough[] later = new SeeThrough[64];
    private float[] laterDistance = new float[64];
    private CategoryCount[] counts = new CategoryCount[16];
    private int categories = 1;
    private int frame;

    /// <summary>
    /// This frame's opaque batches, outline shells included. The first <see cref="BackdropCount"/> are the
    /// backdrop: batches with a copy larger than its distance (the hall's merged floor and walls), which cover
    /// much of the screen with few triangles. A host can hand them to the rasterizer on their own, to be filled
    /// while it prepares the many small triangles of the rest. The rest come nearest first, by the far side of
    /// their nearest copy, so the pixels that what stands in front hides behind it fail the depth test unshaded;
    /// at the same distance they keep the order they were listed in, so a renderer's second material on the same
    /// faces is drawn over its first every frame (the sort alone would pick either, frame by frame);
    /// outline shells come after every mesh, as a shell's inside faces lie behind the mesh it rims and, drawn
    /// first, would be filled wherever the mesh then covers them (measured on a software renderer, switching the
    /// order every 20 frames in one process: the late workshop's frame 0.1 to 0.3 ms shorter in four runs of
    /// five, 0.06 ms longer in one). Depth decides what shows, so the order changes no pixel.
    /// </summary>
    public IReadOnlyList<DrawBatch> Batches => batches;

    /// <summary>Meshes (and their shells) of renderers left out because they lie outside the view (their uploads are still wanted).</summary>
    public IReadOnlyList<Mesh> Culled => culled;

    /// <summary>See-through draws, far to near: the renderer and which of its materials.</summary>
    public ReadOnlySpan<SeeThrough> SeeThrough => later.AsSpan(0, SeeThroughCount);

    public int SeeThroughCount { get; private set; }

    /// <summary>How many of the first <see cref="Batches"/> are the backdrop.</summary>
    public int BackdropCount { get; private set; }

    /// <summary>Opaque copies in all batches plus see-through draws.</summary>
    public int Instances { get; private set; }

    /// <summary>Triangles of every draw listed.</summary>
    public long Triangles { get; private set; }

    /// <summary>
    /// This frame's counts per <see cref="DrawCategory"/>, indexed by its <see cref="DrawCategory.Index"/>; index 0
    /// counts the meshes in no category.
    /// </summary>
    public ReadOnlyMemory<CategoryCount> ByCategory => counts.AsMemory(0, categories);

    public void Build(Camera camera, int width, int height)
    {
        Clear();
        var view = new ViewVolume(camera, width, height);
        var list = RenderLists.Meshes;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var mesh = r.Mesh;
            if (mesh is null || r.HiddenByLod) continue;
            var toWorld = r.Transform.LocalToWorld;
            if (!view.Sees(mesh, toWorld, out var distance, out var radius))
            {
                culled.Add(mesh);
                if (mesh.Shell is { } shell) culled.Add(shell);
                continue;
            }
            var materials = r.SharedMaterials;
            var mirrored = toWorld.GetDeterminant() < 0;
            for (var m = 0; m < materials.Length; m++)
            {
                var material = materials[m];
                var outline = material.Shading == MaterialShading.Outline;
                var drawn = outline ? mesh.Shell ?? mesh : mesh;
                Instances++;
                Triangles += drawn.TriangleCount;
                var kind = Count(drawn, mesh.Category);
                if (material.Color.A < 0.999f && !outline)
                {
                    Defer(r, m, distance);
                    counts[kind].Draws++;
                }
                else
                {
                    var batch = Batch(drawn, material, mirrored, distance + radius, radius > distance);
                    if (batch.Count == 0) counts[kind].Draws++;
                    batch.Append(toWorld);
                }
            }
        }
        batches.Sort(BackdropThenNearest);
        while (BackdropCount < batches.Count && batches[BackdropCount].Backdrop) BackdropCount++;
        // Sorted near to far, listed far to near so nearer glass covers farther.
        Array.Sort(laterDistance, later, 0, SeeThroughCount);
        Array.Reverse(later, 0, SeeThroughCount);
    }

    // Counts one copy of a mesh (a shell counts in its mesh's category); returns the index of the copy's category.
    private int Count(Mesh drawn, DrawCategory? owner)
    {
        var rest = drawn.TriangleCount;
        foreach (var share in drawn.Shares)
        {
            counts[share.Category.Index].Triangles += share.Triangles;
            rest -= share.Triangles;
        }
        var kind = (drawn.Category ?? owner)?.Index ?? 0;
        counts[kind].Triangles += rest;
        counts[kind].Instances++;
        return kind;
    }

    private static readonly Comparison<DrawBatch> BackdropThenNearest = static (a, b) =>
        a.Backdrop != b.Backdrop ? (a.Backdrop ? -1 : 1) :
        a.Shell != b.Shell ? (a.Shell ? 1 : -1) : a.Near != b.Near ? a.Near.CompareTo(b.Near) : a.Listed.CompareTo(b.Listed);

    private DrawBatch Batch(Mesh mesh, Material material, bool mirrored, float near, bool backdrop)
    {
        if (!known.TryGetValue((mesh, material, mirrored), out var batch))
        {
            batch = new DrawBatch(mesh, material, mirrored);
            known.Add((mesh, material, mirrored), batch);
        }
        if (batch.Count == 0)
        {
            batch.LastUsed = frame;
            batch.Listed = batches.Count;
            batch.Near = near;
            batch.Backdrop = backdrop;
            batches.Add(batch);
        }
        else
        {
            batch.Near = MathF.Min(batch.Near, near);
            batch.Backdrop |= backdrop;
        }
        return batch;
    }

    private void Defer(Renderer renderer, int material, float distance)
    {
        if (SeeThroughCount == later.Length)
        {
            Array.Resize(ref later, SeeThroughCount * 2);
            Array.Resize(ref laterDistance, SeeThroughCount * 2);
        }
        later[SeeThroughCount] = new SeeThrough(renderer, material);
        laterDistance[SeeThroughCount++] = distance;
    }

    // Empties last frame's lists; now and then forgets batches unused too long (their meshes or materials are gone).
    private void Clear()
    {
        foreach (var b in batches) b.Count = 0;
        batches.Clear();
        culled.Clear();
        Array.Clear(later, 0, SeeThroughCount);
        SeeThroughCount = 0;
        BackdropCount = 0;
        Instances = 0;
        Triangles = 0;
        // Categories are made once, as the game's art is first named; the counts grow with them.
        categories = DrawCategory.All.Count + 1;
        if (counts.Length < categories) Array.Resize(ref counts, categories * 2);
        Array.Clear(counts);
        if (++frame % ForgetAfterFrames != 0) return;
        // Removing while enumerating is allowed, and keeps a list of stale keys from growing mid-game.
        foreach (var (key, b) in known)
            if (frame - b.LastUsed > ForgetAfterFrames) known.Remove(key);
    }
}
