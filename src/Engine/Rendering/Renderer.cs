using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>
/// Draws a mesh with a list of materials, each drawn over the mesh in order. The list is shared (other
/// renderers may hold the same materials) until <see cref="Material"/> or <see cref="Materials"/> is read:
/// then this renderer gets its own copies, made once, and changes to them touch no other renderer.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] sharedMaterials = [];
    private bool ownsCopies;

    /// <summary>The mesh to draw this frame, or null to draw nothing.</summary>
    public abstract Mesh? Mesh { get; }

    /// <summary>The first material in use (the renderer's copy once it has one); setting it replaces the list.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>The materials in use. Setting the list drops any copies made before.</summary>
    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set
        {
            sharedMaterials = value;
            ownsCopies = false;
        }
    }

    /// <summary>This renderer's own first material, copied from the shared one on first use.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            SharedMaterial = value;
            ownsCopies = true;
        }
    }

    /// <summary>This renderer's own materials, copied from the shared list on first use.</summary>
    public Material[] Materials
    {
        get
        {
            if (!ownsCopies)
            {
                sharedMaterials = Array.ConvertAll(sharedMaterials, m => new Material(m));
                ownsCopies = true;
            }
            return sharedMaterials;
        }
    }

    /// <summary>Set by a <see cref="LodGroup"/> while another of its detail levels is shown: the host skips it.</summary>
    public bool HiddenByLod { get; internal set; }

    /// <summary>Whether the renderer has made (or was given) materials of its own.</summary>
    public bool HasOwnMaterials => ownsCopies;

    protected override void WhenEnabled() => RenderLists.Meshes.Add(this);

    protected override void WhenDisabled() => RenderLists.Meshes.Remove(this);
}
