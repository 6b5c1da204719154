using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Short haptics when a carried stack changes, at most one per <see cref="cooldown"/> seconds of game time.
/// Lives in its scene; after a scene load the accessor finds or makes a fresh one.
/// </summary>
public sealed class VibrationsManager : Behaviour
{
    private static readonly ClassWide<VibrationsManager?> instance = new();

    private bool isOnCoolDown;

    /// <summary>Level data: seconds of game time during which further requests are dropped.</summary>
    internal float cooldown = 1f;

    public static VibrationsManager Instance => SingleInstance.Get(instance);

    public void DoVibrationIfNotOnCooldown()
    {
        if (isOnCoolDown) return;
        PlatformServices.Haptics.LightImpact(new HapticRequest(FallBackToVibration: true, GamepadRumble: false, ControllerId: -1));
        isOnCoolDown = true;
        // Game time on purpose: with the time scale at 0 the cooldown waits for time to run again.
        CallLater(nameof(ResetCoolDown), cooldown);
    }

    private void ResetCoolDown() => isOnCoolDown = false;
}
