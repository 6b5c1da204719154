/*
 * Checks when an InteractZone announces, serves and forgets the player. A ZoneLog counts the
 * zone's three events and notes the real time of each serving, while StandingPlayer puts a player
 * rig inside by teleport. The rules under test are that entering only announces, that a player
 * standing still is served at once and then after each cooldown of about 0.4 s of real time, and
 * that only the player's collider counts. Frames last 0.02 s, so frame counts below translate
 * directly into seconds.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Player;

namespace SoapWorkshop.Game.Tests.Stations;

public sealed class InteractZoneTests : PlayerTest
{
    private static readonly Vector3 ZoneAt = new(0, 0, 3);

    /// <summary>
    /// At normal time scale this gives one physics step a frame, which the exact frame counts in
    /// the tests rely on.
    /// </summary>
    public InteractZoneTests() => Clock.FrameStep = 0.02;

    /// <summary>Counts a zone's three events, and on which frame <see cref="InteractZone.OnInteract"/> last fired.</summary>
    private sealed class ZoneLog
    {
        public int Interacts, Started, Stopped;
        public readonly List<double> InteractTimes = [];

        public ZoneLog(InteractZone zone)
        {
            zone.OnInteract.AddListener(() =>
            {
                Interacts++;
                // Real time is noted because the cooldown runs on it, whatever Time.Scale is.
                InteractTimes.Add(Time.RealTimeSinceStartup);
            });
            zone.OnInteractionStarted.AddListener(() => Started++);
            zone.OnInteractionStopped.AddListener(() => Stopped++);
        }
    }

    private static InteractZone Zone(Vector3 at) => ZoneBuilder.Build(ZoneBuilder.Default, at, at + Vector3.UnitZ);

    /// <summary>A player standing at <paramref name="at"/>, after the start-up time has outrun every cooldown.</summary>
    private static PlayerRig StandingPlayer(Vector3 at)
    {
        // The rig starts at z -6, well away from the zones, and waits 30 frames or 0.6 s, longer
        // than a cooldown. Without the wait the first serving could come late.
        var rig = new PlayerRig(new Vector3(0, 0, -6));
        Frames(30);
        rig.Controller.Transform.Position = at;
        return rig;
    }

    [Fact]
    public void A_player_walking_through_is_announced_but_never_served()
    {
        var zone = Zone(ZoneAt);
        var log = new ZoneLog(zone);
        var rig = new PlayerRig(Vector3.Zero);
        Frames(30);

        // Straight up the screen, through the zone and out beyond it.
        Press(600, 200);
        Frame();
        MoveTo(600, 400);
        Frames(90);

        // Makes sure the player really crossed the zone; otherwise a blocked walk could pass for
        // "never served".
        Assert.True(rig.Position.Z > ZoneAt.Z + 2, $"player at {rig.Position}");
        Assert.Equal((0, 1, 1), (log.Interacts, log.Started, log.Stopped));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_standing_player_is_served_at_once_then_once_per_cooldown_of_real_time(float timeScale)
    {
        var zone = Zone(ZoneAt);
        var log = new ZoneLog(zone);
        StandingPlayer(ZoneAt);
        // A slower game clock does not slow the zone: its cooldown runs on real time.
        Time.Scale = timeScale;

        // The step after the teleport enters; the next one, still, fires (a step every other frame at half speed).
        var perStep = timeScale < 1 ? 2 : 1;
        Frames(perStep);
        Assert.Equal((1, 0), (log.Started, log.Interacts));
        Frames(perStep);
        Assert.Equal(1, log.Interacts);

        var start = Time.RealTimeSinceStartup;
        while (Time.RealTimeSinceStartup - start < 1.3f) Frame();
        // With a cooldown of 0.4 s the servings fall at about 0, 0.4, 0.8 and 1.2 s, so four fit
        // into 1.3 s.
        Assert.Equal(4, log.Interacts);
        for (var i = 1; i < log.InteractTimes.Count; i++)
            Assert.InRange(log.InteractTimes[i] - log.InteractTimes[i - 1], 0.4, 0.45);
    }

    [Fact]
    public void Two_zones_under_one_standing_player_both_fire_each_on_its_own_cooldown()
    {
        var first = new ZoneLog(Zone(ZoneAt));
        // The zones are 0.6 apart and the player stands midway, 0.3 from each centre.
        var second = new ZoneLog(Zone(ZoneAt + new Vector3(0.6f, 0, 0)));
        StandingPlayer(ZoneAt + new Vector3(0.3f, 0, 0));
        Frames(25);

        // 25 frames are 0.5 s, room for one serving on entry and one after the cooldown. A shared
        // cooldown would leave fewer than two for each.
        Assert.Equal((2, 2), (first.Interacts, second.Interacts));
    }

    [Fact]
    public void A_collider_without_the_player_tag_changes_nothing_even_beside_the_player()
    {
        var zone = Zone(ZoneAt);
        var log = new ZoneLog(zone);
        var marker = zone.spriteRenderer;
        var crate = new SceneObject("Crate") { Tag = "Untagged" };
        crate.Transform.Position = ZoneAt + new Vector3(0.4f, 0, 0);
        // Given a body and a collider so that the zone's trigger can notice it; only the tag sets
        // it apart from the player.
        crate.AddComponent<RigidBody>().IsKinematic = true;
        crate.AddComponent<SphereCollider>().Radius = 0.3f;
        Frames(30);
        Assert.Equal((0, 0, 0), (log.Interacts, log.Started, log.Stopped));
        Assert.Same(ZoneArt.Idle, marker.Sprite);

        // With the player inside too, the crate's leaving neither stops the interaction nor adds firings.
        StandingPlayer(ZoneAt);
        Frames(5);
        // Switched off while inside and moved before it is switched on again, so it leaves without
        // passing through the zone's edge.
        crate.SetActive(false);
        crate.Transform.Position = new Vector3(8, 0, 8);
        crate.SetActive(true);
        Frames(5);
        // Ten frames are 0.2 s, less than a cooldown, so a second serving could only have come
        // from the crate.
        Assert.Equal((1, 1, 0), (log.Interacts, log.Started, log.Stopped));
        Assert.Same(ZoneArt.Active, marker.Sprite);
    }

    [Fact]
    public void The_marker_shows_the_interacting_look_only_while_the_player_is_inside_and_a_switched_off_zone_says_nothing()
    {
        var zone = Zone(ZoneAt);
        var log = new ZoneLog(zone);
        var marker = zone.spriteRenderer;
        var rig = StandingPlayer(ZoneAt);
        Frame();
        Assert.Equal((ZoneArt.Active, StationPalette.ZoneInteract), (marker.Sprite, marker.Color));

        zone.SceneObject.SetActive(false);
        Frames(3);
        Assert.Equal((ZoneArt.Idle, StationPalette.ZoneDefault), (marker.Sprite, marker.Color));
        // Switching off resets the marker but raises no stop event, so listeners cannot count on a
        // stop for each start.
        Assert.Equal(0, log.Stopped);

        // Back on around the player: entered again.
        zone.SceneObject.SetActive(true);
        Frames(2);
        Assert.Equal(2, log.Started);
        rig.Controller.Transform.Position = new Vector3(0, 0, -5);
        Frames(2);
        // Two starts now stand against one stop, the one raised when the player really leaves.
        Assert.Equal((1, ZoneArt.Idle), (log.Stopped, marker.Sprite));
    }

    [Fact]
    public void Switching_a_zone_off_and_on_keeps_its_cooldown()
    {
        var zone = Zone(ZoneAt);
        var log = new ZoneLog(zone);
        StandingPlayer(ZoneAt);
        // The first frame enters the zone and the second serves, so the cooldown starts here.
        Frames(2);
        Assert.Equal(1, log.Interacts);

        // 0.2 s after the firing the zone goes off for one frame and comes back.
        Frames(9);
        zone.SceneObject.SetActive(false);
        Frame();
        zone.SceneObject.SetActive(true);
        var back = Time.RealTimeSinceStartup;
        while (log.Interacts < 2) Frame();

        // A cooldown cleared by the switch would serve again after little more than 0.2 s, and one
        // restarted by it only after about 0.6 s; both fall outside this range.
        Assert.InRange(log.InteractTimes[1] - log.InteractTimes[0], 0.4, 0.44);
        // Shows that the zone was back for a while before serving, waiting out the rest of the old
        // cooldown.
        Assert.True(log.InteractTimes[1] - back > 0.1);
    }
}
