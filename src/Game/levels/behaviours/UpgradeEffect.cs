using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Comes alive with its upgrade's pad, paid now or restored from the save, and applies the upgrade once.</summary>
public sealed class UpgradeEffect : Behaviour
{
    /// <summary>Level data.</summary>
    internal Action apply = null!;

    protected override void AtCreation() => apply();
}
