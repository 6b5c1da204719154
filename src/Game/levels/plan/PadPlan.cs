using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A purchase of a plan: a pad with its title (also its key in the save), where it lies, its level-1 price, and
/// what it gives, and what paying it takes away and brings in. The next pad of the plan comes in with it.
/// </summary>
public sealed record PadPlan
{
    public required string Name { get; init; }
    public required Vector3 At { get; init; }
    public required int LevelOnePrice { get; init; }
    /// <summary>What paying it gives, on its tag under the name.</summary>
    public required string Gives { get; init; }
    /// <summary>An upgrade changes how the work goes and opens no zone, so helpers keep taking requests after it.</summary>
    public bool Upgrade { get; init; }
    public Vector3 TagAt { get; init; } = UnlockPadBuilder.TagAt;
    /// <summary>Builds what the pad brings in, hidden until it opens, and names what it takes away.</summary>
    public required Func<PadSite, (Transform[] TakesAway, SceneObject[] BringsIn)> Opens { get; init; }
}
