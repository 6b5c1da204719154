using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Beside the reward button, after it: once the button has credited the level's reward (as it shows), marks that
/// in the save's paid amounts, so a restart with the back door open knows the win was already paid.
/// </summary>
public sealed class RewardMark : Behaviour
{
    /// <summary>Level data: the level's key, named as the pads' are.</summary>
    internal string nameForSave = "";

    protected override void WhenEnabled() => SaveSystem.Instance.Data.paidForPoints[nameForSave] = 1;
}
