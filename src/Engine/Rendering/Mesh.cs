using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Triangles with per-vertex normals and optional vertex colours and texture coordinates, in local space
/// (x right, y up, z forward). Front faces wind clockwise seen from outside. The host uploads a mesh once
/// and again only when <see cref="Version"/> changes. A mesh made <see cref="Later"/> holds only its recipe
/// until something reads it, which a run without a window never does.
/// </summary>
public sealed class Mesh
{
    private Func<Mesh>? recipe;
    private string name = "";
    private Vector3[] vertices = [], normals = [];
    private int[] indices = [];
    private Color[]? colors;
    private Vector2[]? uvs;
    private Mesh? shell;
    private DrawCategory? category;
    private CategoryShare[] shares = [];
    private Vector3 boundsCenter, boundsExtents;
    private int version;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null, Vector2[]? uvs = null)
    {
        if (normals.Length != vertices.Length) throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("Vertex colours must match the vertices.", nameof(colors));
        if (uvs is not null && uvs.Length != vertices.Length) throw new ArgumentException("Texture coordinates must match the vertices.", nameof(uvs));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        this.name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.indices = indices;
        this.colors = colors;
        this.uvs = uvs;
        RecalculateBounds();
    }

    private Mesh(Func<Mesh> recipe) => this.recipe = recipe;

    /// <summary>A mesh that <paramref name="recipe"/> makes the first time anything of it is read.</summary>
    public static Mesh Later(Func<Mesh> recipe)
    {
        var later = new Mesh(recipe);
        Hosting.WaitingArt.Add(later.MakeNow);
        return later;
    }

    /// <summary>Whether the mesh's data exists yet (a mesh made <see cref="Later"/> that nothing has read has none).</summary>
    public bool IsMade => recipe is null;

    public string Name => Made().name;

    public Vector3[] Vertices => Made().vertices;

    public Vector3[] Normals => Made().normals;

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices => Made().indices;

    /// <summary>Multiplied with the material colour; null means white.</summary>
    public Color[]? Colors => Made().colors;

    /// <summary>Texture coordinates, (0, 0) at the bottom-left of the texture; null means none.</summary>
    public Vector2[]? Uvs => Made().uvs;

    public int TriangleCount => Made().indices.Length / 3;

    /// <summary>Local-space box around the vertices: its centre and half size.</summary>
    public Vector3 BoundsCenter => Made().boundsCenter;

    public Vector3 BoundsExtents => Made().boundsExtents;

    /// <summary>
    /// A lighter mesh with the same outline, drawn in this one's place by outline-shell materials (a shell shows
    /// only the silhouette, so the small parts and round detail inside it are wasted there); null draws this mesh.
    /// </summary>
    public Mesh? Shell
    {
        get => Made().shell;
        set => Made().shell = value;
    }

    /// <summary>The kind of thing this mesh draws, for the host's counts; null when its maker named none.</summary>
    public DrawCategory? Category => Made().category;

    /// <summary>Triangles that came from categorised pieces when this mesh was merged; the rest are in <see cref="Category"/>.</summary>
    public ReadOnlySpan<CategoryShare> Shares => Made().shares;

    /// <summary>Puts the mesh in <paramref name="kind"/> (also one not made yet, without making it) and returns it.</summary>
    public Mesh InCategory(DrawCategory kind)
    {
        category = kind;
        return this;
    }

    /// <summary>Set by a merge: which of the merged triangles belong to which piece's category.</summary>
    internal void SetShares(CategoryShare[] merged) => Made().shares = merged;

    /// <summary>Bumped by <see cref="MarkChanged"/>; the host re-uploads when it differs from what it holds.</summary>
    public int Version => Made().version;

    /// <summary>Call after editing the arrays in place so the host uploads them again.</summary>
    public void MarkChanged()
    {
        Made().RecalculateBounds();
        version++;
    }

    // Runs the recipe once, taking over what it built; the recipe goes, so anything it held can go too.
    private Mesh Made() => recipe is null ? this : Make();

    private void MakeNow() => Made();

    private Mesh Make()
    {
        var made = recipe!().Made();
        recipe = null;
        (name, vertices, normals, indices, colors, uvs) = (made.name, made.vertices, made.normals, made.indices, made.colors, made.uvs);
        (boundsCenter, boundsExtents, shell, shares) = (made.boundsCenter, made.boundsExtents, made.shell, made.shares);
        // A category given to the recipe's mesh from outside holds over the one the recipe gave.
        category ??= made.category;
        return this;
    }

    private void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            boundsCenter = boundsExtents = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        boundsCenter = (min + max) * 0.5f;
        boundsExtents = (max - min) * 0.5f;
    }

    public override string ToString() => IsMade ? $"{name} ({vertices.Length} vertices, {TriangleCount} triangles)" : "a mesh not made yet";
}
