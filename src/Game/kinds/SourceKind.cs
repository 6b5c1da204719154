using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// One kind of item source, declared once: its body, the block the player walks round, where its slots stand
/// and the parts its look adds (the flower box's lid).
/// </summary>
public sealed record SourceKind
{
    /// <summary>Meshes come from the art cache when a source is built, so each engine start builds its own.</summary>
    public required Func<Mesh> Body { get; init; }
    public required Vector3 Size { get; init; }
    /// <summary>The slots' height, their spacing along the source, and how far back they stand.</summary>
    public required float SlotHeight { get; init; }
    public required float SlotSpacing { get; init; }
    public float SlotZ { get; init; }
    /// <summary>Adds the look's own parts to the source's root and zone; returns a part that greys with the source.</summary>
    public Func<SceneObject, InteractZone, Renderer>? Parts { get; init; }
}
