using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// One kind of one-item machine, declared once: its look (body, moving part, size, where items go in), the
/// behaviour it runs with the parts that behaviour shows, its animation controller, its working sound, and the
/// line that introduces it to a player.
/// </summary>
public sealed record MachineKind
{
    /// <summary>What the player calls it, and the rest of the line that introduces it: what it takes and gives.</summary>
    public required string Name { get; init; }
    public required string Hint { get; init; }

    /// <summary>Meshes come from the art cache when a machine is built, so each engine start builds its own.</summary>
    public required Func<Mesh> Body { get; init; }
    /// <summary>The part the controller moves, at <see cref="MovingAt"/>; none when the behaviour brings its own.</summary>
    public Func<Mesh>? Moving { get; init; }
    public Vector3 MovingAt { get; init; }
    /// <summary>How high above the floor a taken item goes in.</summary>
    public required float IntakeHeight { get; init; }
    /// <summary>The solid block the player walks round.</summary>
    public required Vector3 Size { get; init; }
    /// <summary>Adds the behaviour, and the parts it shows, to the machine's root.</summary>
    public required Func<SceneObject, ItemTransformer> Behaviour { get; init; }
    public required Func<AnimatorController> Controller { get; init; }
    /// <summary>Whether a belt carries the product to the output source.</summary>
    public bool Belt { get; init; } = true;
    public required AudioClip Sound { get; init; }
}
