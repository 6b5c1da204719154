using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The shared materials and the one way models are put into the scene.</summary>
public static class Art
{
    /// <summary>White and lit: merged meshes carry their colours in their vertices.</summary>
    public static readonly Material Lit = new("Lit", Color.White);

    /// <summary>A dark shell behind characters and carried things, so they read against the floor.</summary>
    public static readonly Material Outline = MakeOutline(2.5f);

    /// <summary>A soft dark disc under characters.</summary>
    public static readonly Material Shadow = new("Shadow", Palette.Shadow, MaterialShading.Unlit);

    /// <summary>An object that draws <paramref name="mesh"/> with the given materials (lit vertex colours by default).</summary>
    public static SceneObject Model(string name, Mesh mesh, Transform? parent, Vector3 localPosition, params Material[] materials)
    {
        var model = new SceneObject(name, parent);
        model.Transform.LocalPosition = localPosition;
        model.AddComponent<MeshSlot>().Mesh = mesh;
        model.AddComponent<MeshRenderer>().SharedMaterials = materials.Length > 0 ? materials : [Lit];
        return model;
    }

    /// <summary>
    /// Gives <paramref name="mesh"/> a lighter outline shell merged from <paramref name="parts"/> (the silhouette's
    /// pieces, rounder ones with fewer sides, in the colours they outline), and returns the mesh.
    /// </summary>
    public static Mesh WithShell(Mesh mesh, params ReadOnlySpan<MeshPiece> parts)
    {
        mesh.Shell = Meshes.Merge(mesh.Name + "Shell", parts);
        return mesh;
    }

    public static MeshPiece Box(Vector3 centre, Vector3 size, Color color) => new(Meshes.Box(size), centre, color);

    /// <summary>A flat disc lying on the floor, a hair above it so it does not flicker.</summary>
    public static Mesh FloorDisc(float radius) => ArtCache.Get("FloorDisc", radius, static r => Meshes.Cylinder(r, 0.01f, 28));

    private static Material MakeOutline(float width)
    {
        var m = new Material("Outline", Palette.Outline, MaterialShading.Outline);
        m.SetFloat(Material.OutlineWidth, width);
        return m;
    }
}
