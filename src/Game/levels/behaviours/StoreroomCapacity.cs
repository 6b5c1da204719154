using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Comes alive with the storeroom, restored or paid, and gives the scene's own player stack its bigger capacity.
/// It holds that stack itself: while the scene is built, the class-wide instance may still name the last level's.
/// </summary>
public sealed class StoreroomCapacity : Behaviour
{
    /// <summary>Level data.</summary>
    internal Inventory playerStack = null!;
    /// <summary>Level data.</summary>
    internal int capacity = 7;

    // Never less than the carry upgrades already gave.
    protected override void AtCreation() => playerStack.SetCapacity(Math.Max(capacity, playerStack.Capacity));
}
