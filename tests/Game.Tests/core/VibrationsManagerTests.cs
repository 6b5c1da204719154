/*
 * Checks the limit that VibrationsManager puts on haptic requests. Each test calls
 * DoVibrationIfNotOnCooldown, advances time by RunFor or Frames, and counts what arrived in
 * Haptics.Requests. The cooldown runs in scaled game time and belongs to the instance.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class VibrationsManagerTests : GameTest
{
    [Fact]
    public void Requests_within_the_cooldown_are_dropped_and_the_first_asks_for_a_light_impact()
    {
        var vibrations = VibrationsManager.Instance;

        vibrations.DoVibrationIfNotOnCooldown();
        RunFor(0.9);
        vibrations.DoVibrationIfNotOnCooldown();

        Assert.Equal([new HapticRequest(FallBackToVibration: true, GamepadRumble: false, ControllerId: -1)], Haptics.Requests);

        // Now 1.1 seconds after the first request. A dropped request does not restart the
        // cooldown, or only 0.2 seconds of it would have passed.
        RunFor(0.2);
        vibrations.DoVibrationIfNotOnCooldown();
        Assert.Equal(2, Haptics.Requests.Count);
    }

    [Fact]
    public void With_time_stopped_the_cooldown_does_not_run_out()
    {
        var vibrations = VibrationsManager.Instance;
        vibrations.DoVibrationIfNotOnCooldown();

        Time.Scale = 0;
        // At scale 0 these frames add no game time.
        Frames(300);
        vibrations.DoVibrationIfNotOnCooldown();
        Assert.Single(Haptics.Requests);

        Time.Scale = 1;
        RunFor(1.05);
        vibrations.DoVibrationIfNotOnCooldown();
        Assert.Equal(2, Haptics.Requests.Count);
    }

    [Fact]
    public void A_placed_manager_uses_its_own_cooldown_and_a_destroyed_one_is_replaced_by_a_ready_one()
    {
        var placed = Add<VibrationsManager>("Haptics");
        placed.cooldown = 3;

        VibrationsManager.Instance.DoVibrationIfNotOnCooldown();
        // Long enough for the default cooldown but not for the 3 seconds set here, so the second
        // request is dropped.
        RunFor(1.5);
        VibrationsManager.Instance.DoVibrationIfNotOnCooldown();
        Assert.Single(Haptics.Requests);

        placed.SceneObject.Destroy();
        Frame();
        // The replacement starts without the old cooldown, so its first request goes through.
        VibrationsManager.Instance.DoVibrationIfNotOnCooldown();

        Assert.Equal(2, Haptics.Requests.Count);
        Assert.NotSame(placed, VibrationsManager.Instance);
    }
}
