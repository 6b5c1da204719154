using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Shared art: each mesh, material or sprite is built once per kind (and per variant, such as a colour or a
/// length) and handed to every user, so copies of a template draw the same mesh and the host batches them.
/// Shared art is read-only: a behaviour that changes a material takes its renderer's own copy
/// (<see cref="Renderer.Material"/>). A fresh engine start builds the art afresh.
/// Meshes and sprites are handed out as recipes (<see cref="Mesh.Later"/>, <see cref="Sprite.Later"/>) that the
/// first read makes: the window's host when it first draws them, never a run without a window.
/// </summary>
public static class ArtCache
{
    private static readonly ClassWide<long> madeBytes = new();

    /// <summary>Bytes of vertex and pixel data that the cache's recipes have made since the engine started.</summary>
    public static long MadeBytes => madeBytes.Value;

    /// <summary>The art of <paramref name="kind"/>, built by <paramref name="build"/> on first use.</summary>
    public static T Get<T>(string kind, Func<T> build) where T : class
    {
        var items = Store<T, bool>.Items;
        if (!items.TryGetValue((kind, false), out var art))
        {
            art = Later(build);
            items.Add((kind, false), art);
        }
        return art;
    }

    /// <summary>
    /// The art of <paramref name="kind"/> in <paramref name="variant"/>, built by <paramref name="build"/> on
    /// first use. Pass a static lambda so a lookup allocates nothing.
    /// </summary>
    public static T Get<T, TVariant>(string kind, TVariant variant, Func<TVariant, T> build) where T : class where TVariant : notnull
    {
        var items = Store<T, TVariant>.Items;
        if (!items.TryGetValue((kind, variant), out var art))
        {
            art = Later(() => build(variant));
            items.Add((kind, variant), art);
        }
        return art;
    }

    // Meshes and sprites wait for their first read; anything else (materials, clips, controllers) is built now.
    private static T Later<T>(Func<T> build) where T : class
    {
        if (typeof(T) == typeof(Mesh)) return (T)(object)Mesh.Later(() => Counted((Mesh)(object)build()));
        if (typeof(T) == typeof(Sprite)) return (T)(object)Sprite.Later(() => Counted((Sprite)(object)build()));
        return build();
    }

    private static Mesh Counted(Mesh mesh)
    {
        var vertices = mesh.Vertices.Length;
        madeBytes.Value += vertices * (2L * 12 + (mesh.Colors is null ? 0 : 16) + (mesh.Uvs is null ? 0 : 8)) + mesh.Indices.Length * 4L;
        return mesh;
    }

    private static Sprite Counted(Sprite sprite)
    {
        madeBytes.Value += sprite.Pixels.Length;
        return sprite;
    }

    // One dictionary per art type and variant type, so a variant never boxes.
    private static class Store<T, TVariant> where T : class where TVariant : notnull
    {
        public static readonly Dictionary<(string, TVariant), T> Items = [];

        static Store() => ClassWideState.Register(Items.Clear);
    }
}
