using System.Numerics;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// This frame's copies of one mesh in one material and handedness, for one instanced draw. A batch lives from
/// frame to frame, so its instance array (and whatever the host keeps for it) is made once and reused.
/// </summary>
public sealed class DrawBatch(Mesh mesh, Material material, bool mirrored)
{
    private Matrix4x4[] models = new Matrix4x4[16];

    public Mesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    /// <summary>A mirroring transform (a negative scale) turns the winding round, so these draw with the other faces culled.</summary>
    public bool Mirrored { get; } = mirrored;

    /// <summary>Each copy's local-to-world matrix in engine space; the first <see cref="Count"/> are this frame's.</summary>
    public Matrix4x4[] Models => models;

    public int Count { get; internal set; }

    /// <summary>Where this frame's list first took the batch, to keep that order among batches at the same distance.</summary>
    internal int Listed { get; set; }

    /// <summary>Whether the material draws an outline shell.</summary>
    internal bool Shell { get; } = material.Shading == MaterialShading.Outline;

    internal int LastUsed { get; set; }

    /// <summary>How far along the view the far side of this frame's nearest copy lies.</summary>
    internal float Near { get; set; }

    /// <summary>Whether a copy this frame is larger than its distance: the camera stands inside or close to it.</summary>
    internal bool Backdrop { get; set; }

    internal void Append(in Matrix4x4 model)
    {
        if (Count == models.Length) Array.Resize(ref models, Count * 2);
        models[Count++] = model;
    }
}
