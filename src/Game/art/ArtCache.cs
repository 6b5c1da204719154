using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Shared art: each mesh, material or sprite is built once per kind (and per variant, such as a colour or a
/// length) and handed to every user, so copies of a template draw the same mesh and the host batches them.
/// Shared art is read-only: a behaviour that changes a material takes its renderer's own copy
/// (<see cref="Renderer.Material"/>). A fresh engine start builds the art afresh.
/// </summary>
public static class ArtCache
{
    /// <summary>The art of <paramref name="kind"/>, built by <paramref name="build"/> on first use.</summary>
    public static T Get<T>(string kind, Func<T> build) where T : class
    {
        var items = Store<T, bool>.Items;
        if (!items.TryGetValue((kind, false), out var art))
        {
            art = build();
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
            art = build(variant);
            items.Add((kind, variant), art);
        }
        return art;
    }

    // One dictionary per art type and variant type, so a variant never boxes.
    private static class Store<T, TVariant> where T : class where TVariant : notnull
    {
        public static readonly Dictionary<(string, TVariant), T> Items = [];

        static Store() => ClassWideState.Register(Items.Clear);
    }
}
