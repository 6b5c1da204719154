/*
 * Checks which enter, stay and leave calls a trigger pair sends, and to whom, by running the
 * physics frame by frame and comparing the logged words. Typically a test places colliders, gives
 * them bodies through AddBody or Equip and adds a TriggerLog before the first Frames, so that the
 * log hears the first enter. Take returns the calls and empties the log, which splits a test into
 * stretches. The hand-written cases fix single rules; the random one at the end compares the
 * engine with a small model that remembers which pairs overlapped after the last step.
 */
using System.Numerics;
using CsCheck;

namespace SoapWorkshop.Engine.Tests.Physics;

public sealed class TriggerCallTests : PhysicsTest
{
    /// <summary>
    /// None leaves the collider without a body, so it can only take part in a pair through a body
    /// on the other side.
    /// </summary>
    public enum BodyKind { None, Dynamic, Kinematic }

    public enum Shape { Box, Sphere, Capsule }

    private static Collider Make(Shape shape, string name, Vector3 at, bool trigger) => shape switch
    {
        Shape.Box => Place<BoxCollider>(name, at, c => c.IsTrigger = trigger),
        Shape.Sphere => Place<SphereCollider>(name, at, c => c.IsTrigger = trigger),
        _ => Place<CapsuleCollider>(name, at, c => c.IsTrigger = trigger),
    };

    /// <summary>
    /// Freezes all axes and the rotation, so a dynamic body stays where the test puts it instead of
    /// falling or being pushed away; the random test relies on this when it judges the shapes after
    /// the frame has run.
    /// </summary>
    private static void Equip(Collider c, BodyKind kind)
    {
        if (kind != BodyKind.None) AddBody(c.SceneObject, kind == BodyKind.Kinematic, Axes.All, true);
    }

    /// <summary>
    /// At least one side needs a body, kinematic or dynamic, and it may be the trigger's or the
    /// mover's. Two bare colliders send nothing, even when both are triggers, as the last two rows
    /// check.
    /// </summary>
    [Theory]
    // trigger side, mover side, whether the pair qualifies
    [InlineData(Shape.Box, BodyKind.None, Shape.Capsule, false, BodyKind.Dynamic, true)]
    [InlineData(Shape.Sphere, BodyKind.None, Shape.Capsule, false, BodyKind.Kinematic, true)]
    [InlineData(Shape.Capsule, BodyKind.None, Shape.Box, false, BodyKind.Dynamic, true)]
    [InlineData(Shape.Box, BodyKind.None, Shape.Box, false, BodyKind.Kinematic, true)]
    [InlineData(Shape.Box, BodyKind.Kinematic, Shape.Sphere, false, BodyKind.None, true)]
    [InlineData(Shape.Sphere, BodyKind.Dynamic, Shape.Sphere, true, BodyKind.Kinematic, true)]
    [InlineData(Shape.Box, BodyKind.None, Shape.Sphere, false, BodyKind.None, false)]
    [InlineData(Shape.Box, BodyKind.None, Shape.Sphere, true, BodyKind.None, false)]
    public void Pair_gets_enter_once_stay_every_step_and_leave_once(Shape triggerShape, BodyKind triggerBody, Shape moverShape, bool moverIsTrigger, BodyKind moverBody, bool qualifies)
    {
        var trigger = Make(triggerShape, "Zone", Vector3.Zero, true);
        Equip(trigger, triggerBody);
        var mover = Make(moverShape, "Mover", new Vector3(0.3f, 0, 0), moverIsTrigger);
        Equip(mover, moverBody);
        var zoneLog = trigger.SceneObject.AddComponent<TriggerLog>();
        var moverLog = mover.SceneObject.AddComponent<TriggerLog>();

        Frames(3);
        mover.Transform.Position = new Vector3(5, 0, 0);
        Frames(2);

        // Three overlapping frames give enter, stay, stay; the two after the move give leave and
        // then nothing. The frame that sends enter sends no stay.
        List<string> zoneExpected = qualifies ? ["enter Mover", "stay Mover", "stay Mover", "leave Mover"] : [];
        List<string> moverExpected = qualifies ? ["enter Zone", "stay Zone", "stay Zone", "leave Zone"] : [];
        Assert.Equal(zoneExpected, zoneLog.Take());
        Assert.Equal(moverExpected, moverLog.Take());
    }

    public enum Removal { DeactivateTrigger, DeactivateMover, DisableTriggerCollider, DisableMoverBodyObjectCollider }

    [Theory]
    [InlineData(Removal.DeactivateTrigger)]
    [InlineData(Removal.DeactivateMover)]
    [InlineData(Removal.DisableTriggerCollider)]
    [InlineData(Removal.DisableMoverBodyObjectCollider)]
    public void Switched_off_while_overlapping_sends_no_leave_and_enters_again_when_back(Removal removal)
    {
        var zone = Place<BoxCollider>("Zone", Vector3.Zero, c => c.IsTrigger = true);
        var player = Place<CapsuleCollider>("Player", Vector3.Zero);
        AddBody(player.SceneObject, kinematic: true);
        var zoneLog = zone.SceneObject.AddComponent<TriggerLog>();
        var playerLog = player.SceneObject.AddComponent<TriggerLog>();
        Frames(2);
        // Empties both logs of the opening enter and stay, so what is read below comes only from
        // after the switch.
        zoneLog.Take();
        playerLog.Take();

        Action<bool> set = removal switch
        {
            Removal.DeactivateTrigger => on => zone.SceneObject.SetActive(on),
            Removal.DeactivateMover => on => player.SceneObject.SetActive(on),
            Removal.DisableTriggerCollider => on => zone.Enabled = on,
            _ => on => player.Enabled = on,
        };
        set(false);
        Frames(3);
        // Three frames without a word mean that the pair was forgotten at the switch: a remembered
        // one would send leave once it no longer overlaps.
        Assert.Empty(zoneLog.Take());
        Assert.Empty(playerLog.Take());

        set(true);
        Frames(2);
        Assert.Equal(["enter Player", "stay Player"], zoneLog.Take());
        Assert.Equal(["enter Zone", "stay Zone"], playerLog.Take());
    }

    [Fact]
    public void Off_and_on_within_one_frame_still_counts_as_a_new_enter()
    {
        var zone = Place<SphereCollider>("Zone", Vector3.Zero, c => c.IsTrigger = true);
        var player = Place<SphereCollider>("Player", Vector3.Zero);
        AddBody(player.SceneObject, kinematic: true);
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        Frames(1);
        // No frame runs between off and on, so a step that only compared overlaps would send stay.
        // The second enter needs the switch itself to end the pair.
        zone.SceneObject.SetActive(false);
        zone.SceneObject.SetActive(true);
        Frames(1);
        Assert.Equal(["enter Player", "enter Player"], log.Take());
    }

    [Fact]
    public void Destroyed_while_overlapping_sends_no_leave()
    {
        var zone = Place<BoxCollider>("Zone", Vector3.Zero, c => c.IsTrigger = true);
        var player = Place<CapsuleCollider>("Player", Vector3.Zero);
        AddBody(player.SceneObject);
        var zoneLog = zone.SceneObject.AddComponent<TriggerLog>();
        Frames(1);
        player.SceneObject.Destroy();
        Frames(3);
        Assert.Equal(["enter Player"], zoneLog.Take());
    }

    [Fact]
    public void A_collider_on_a_child_belongs_to_the_body_whose_object_hears_the_calls_too()
    {
        var zone = Place<BoxCollider>("Zone", Vector3.Zero, c => c.IsTrigger = true);
        var zoneLog = zone.SceneObject.AddComponent<TriggerLog>();
        var root = SceneObject.Create("Player", new Vector3(0.2f, 0, 0));
        var rootLog = root.AddComponent<TriggerLog>();
        var child = new SceneObject("Feet", root.Transform);
        var childLog = child.AddComponent<TriggerLog>();
        // The capsule is added before its root has a body, so the body has to take in a collider
        // that already exists below it.
        var capsule = child.AddComponent<CapsuleCollider>();
        var body = AddBody(root, kinematic: true);

        Frames(1);

        Assert.Same(body, capsule.AttachedBody);
        // The zone is told the collider's own object, Feet, not the body's object Player, while
        // the enter for the zone reaches both the body's object and the child.
        Assert.Equal(["enter Feet"], zoneLog.Take());
        Assert.Equal(["enter Zone"], rootLog.Take());
        Assert.Equal(["enter Zone"], childLog.Take());
    }

    [Fact]
    public void A_collider_moved_under_a_body_belongs_to_it_from_then_on_and_leaves_it_when_moved_out()
    {
        var zone = Place<BoxCollider>("Zone", Vector3.Zero, c => c.IsTrigger = true);
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        var item = Place<SphereCollider>("Item", Vector3.Zero);
        var carrier = new SceneObject("Carrier");
        var body = AddBody(carrier, kinematic: true);
        // Neither side has a body yet, so the overlap alone sends nothing.
        Frames(1);
        Assert.Empty(log.Take());

        item.Transform.SetParent(carrier.Transform);
        Assert.Same(body, item.AttachedBody);
        Frames(1);
        item.Transform.SetParent(null);
        Assert.Null(item.AttachedBody);
        Frames(1);

        // The leave comes from losing the body: nothing is moved apart here, but a pair without a
        // body no longer qualifies.
        Assert.Equal(["enter Item", "leave Item"], log.Take());
    }

    [Fact]
    public void Narrowing_a_capsule_at_run_time_takes_it_out_of_a_trigger_it_only_touched_with_its_full_radius()
    {
        var zone = Place<BoxCollider>("Zone", Vector3.Zero, c => c.IsTrigger = true);
        // The capsule's near side is at x = 0.9 - 0.5 = 0.4, inside the box, and with a radius of
        // 0.1 at x = 0.8, outside it. The centre stays put, so only the new radius can part them.
        var player = Place<CapsuleCollider>("Player", new Vector3(0.9f, 0, 0), c => c.Radius = 0.5f);
        AddBody(player.SceneObject, kinematic: true);
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        Frames(1);
        player.Radius = 0.1f;
        Frames(2);
        Assert.Equal(["enter Player", "leave Player"], log.Take());
    }

    [Fact]
    public void Colliders_switched_off_by_their_own_enter_call_are_dropped_without_a_leave()
    {
        var player = Place<SphereCollider>("Player", Vector3.Zero);
        AddBody(player.SceneObject, kinematic: true);
        // ToList makes the three bills once; a lazy sequence would place new colliders each time
        // it is walked, here and in the assertion below.
        var bills = Enumerable.Range(0, 3).Select(i => Place<SphereCollider>($"Bill{i}", new Vector3(0.1f * i, 0, 0), c => c.IsTrigger = true)).ToList();
        foreach (var bill in bills) bill.SceneObject.AddComponent<SwitchOffOnEnter>();
        var playerLog = player.SceneObject.AddComponent<TriggerLog>();

        Frames(3);

        // Every bill switches itself off during the first frame's calls, and the player must still
        // hear all three. The names are sorted because the order among pairs is not part of the
        // rule.
        Assert.Equal(["enter Bill0", "enter Bill1", "enter Bill2"], playerLog.Take().Order());
        Assert.All(bills, b => Assert.False(b.Enabled));
        Assert.Equal(0, PhysicsWorld.TriggerPairCount);
    }

    [Fact]
    public void Rotated_box_trigger_uses_its_orientation()
    {
        // A long thin box turned 90 degrees about y lies along z, so a point on the z axis is inside and one on x is not.
        var zone = Place<BoxCollider>("Zone", Vector3.Zero, c => { c.IsTrigger = true; c.Size = new Vector3(4, 1, 0.2f); });
        // Half the length is 2, so after the turn the box reaches from z = -2 to 2 but only 0.1 to
        // either side along x. Ignoring the rotation would swap the result: OnX would enter and
        // OnZ would not.
        zone.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var onZ = Place<SphereCollider>("OnZ", new Vector3(0, 0, 1.5f), c => c.Radius = 0.05f);
        var onX = Place<SphereCollider>("OnX", new Vector3(1.5f, 0, 0), c => c.Radius = 0.05f);
        AddBody(onZ.SceneObject, kinematic: true);
        AddBody(onX.SceneObject, kinematic: true);
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        Frames(1);
        Assert.Equal(["enter OnZ"], log.Take());
    }

    [Fact]
    public void A_player_who_walks_in_stands_still_and_walks_on_is_heard_throughout()
    {
        // As the player's movement does it: walking is dynamic with the full radius, standing is kinematic with a fifth.
        var zone = Place<BoxCollider>("Zone", new Vector3(0, 0, 3), c => { c.IsTrigger = true; c.Size = new Vector3(2, 0.1f, 2); });
        var capsule = Place<CapsuleCollider>("Player", Vector3.Zero, c => { c.Radius = 0.5f; c.Center = new Vector3(0, 1, 0); });
        capsule.SceneObject.Tag = "Player";
        var body = AddBody(capsule.SceneObject, frozen: Axes.Y, freezeRotation: true);
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        // Sets the velocity anew before each frame. At 5 units a second, 30 steps for 3 units make
        // 0.1 a step, so a frame here lasts 0.02 seconds.
        void Walk(int steps)
        {
            body.IsKinematic = false;
            capsule.Radius = 0.5f;
            for (var i = 0; i < steps; i++) { body.Velocity = new Vector3(0, 0, 5); Frames(1); }
        }
        // Changes the body kind and the radius while the overlap goes on; neither may end the pair
        // or start a new one.
        void Stand(int steps)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
            capsule.Radius = 0.1f;
            Frames(steps);
        }

        Walk(30);   // to z = 3, the zone's middle
        Stand(20);
        Walk(30);   // on past its far edge

        var calls = log.Take();
        Assert.Equal("enter Player", calls[0]);
        Assert.Equal("leave Player", calls[^1]);
        Assert.All(calls.Skip(1).SkipLast(1), c => Assert.Equal("stay Player", c));
        // Crossing from z = 2 to 4 at 0.1 a step takes about 20 frames and standing adds 20, so a
        // total over 30 shows that the kinematic frames were heard too.
        Assert.True(calls.Count > 30);
    }

    [Fact]
    public void A_failing_trigger_call_is_logged_and_the_others_still_hear_theirs()
    {
        var zone = Place<BoxCollider>("Zone", Vector3.Zero, c => c.IsTrigger = true);
        // Shares the zone's object with the log, so its exception could cut off the log's call if
        // it were not caught for each behaviour.
        zone.SceneObject.AddComponent<Failing>();
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        var player = Place<SphereCollider>("Player", Vector3.Zero);
        AddBody(player.SceneObject, kinematic: true);

        Frames(2);

        Assert.Equal(["enter Player", "stay Player"], log.Take());
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("Failing") && e.Text.Contains("\"Zone\""));
    }

    [Fact]
    public void A_behaviour_made_since_the_last_frame_runs_its_before_first_frame_call_before_its_first_trigger_call()
    {
        var zone = Place<BoxCollider>("Zone", Vector3.Zero, c => c.IsTrigger = true);
        var starter = zone.SceneObject.AddComponent<StartsThenHears>();
        var player = Place<SphereCollider>("Player", Vector3.Zero);
        AddBody(player.SceneObject, kinematic: true);

        Frames(1);

        Assert.Equal(["first", "enter Player"], starter.Calls);
    }

    private sealed class StartsThenHears : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected override void BeforeFirstFrame() => Calls.Add("first");

        protected override void TriggerEntered(Collider other) => Calls.Add($"enter {other.Name}");
    }

    private sealed class Failing : Behaviour
    {
        protected override void TriggerEntered(Collider other) => throw new InvalidOperationException("broken");
    }

    private sealed class SwitchOffOnEnter : Behaviour
    {
        protected override void TriggerEntered(Collider other) => GetComponent<Collider>()!.Enabled = false;
    }

    /// <summary>
    /// Zones and Movers hold one to three entries and set how many are made; the arrays beside them
    /// are drawn with three, so an index below either count fits. Steps is read as step, then
    /// mover.
    /// </summary>
    public sealed record Walk(Shape[] Zones, Vector3[] ZoneTurns, bool[] ZoneBodies, Shape[] Movers, bool[] Kinematic, Vector3?[][] Steps)
    {
        public override string ToString() =>
            $"zones {string.Join(", ", Zones.Zip(ZoneTurns, ZoneBodies))}; movers {string.Join(", ", Movers.Zip(Kinematic))}; steps {string.Join(" | ", Steps.Select(s => string.Join(" ", s)))}";
    }

    // Zones with or without a body of their own; each step moves each mover to a new place or leaves it where it is.
    private static readonly Gen<Walk> Walks =
        from zones in Gen.Enum<Shape>().Array[1, 3]
        from turns in Property.Spread3(0, 360).Array[3]
        from zoneBodies in Gen.Bool.Array[3]
        from movers in Gen.Enum<Shape>().Array[1, 3]
        from kinematic in Gen.Bool.Array[3]
        from steps in Gen.Select(Gen.Bool, Property.Spread3(-3, 3)).Select((moves, at) => moves ? at : (Vector3?)null).Array[3].Array[1, 30]
        select new Walk(zones, turns, zoneBodies, movers, kinematic, steps);

    [Fact]
    public void Over_random_moves_each_pair_hears_enter_when_it_comes_to_overlap_stay_while_it_does_and_one_leave_when_it_parts()
    {
        Property.Holds(Walks, cases: 60, property: walk =>
        {
            // Holds runs many cases inside one test, and the engine's state is class-wide, so each
            // case and each shrinking attempt must start from an empty world.
            EngineLoop.Reset(Clock, Path.Combine(Path.GetTempPath(), "soap-tests", "walks"));
            var zones = walk.Zones.Select((shape, i) =>
            {
                // Far enough apart that two zones never meet each other.
                var zone = Make(shape, $"Zone{i}", new Vector3(2.5f * (i - 1), 0, 0), trigger: true);
                zone.Transform.Rotation = Rotations.Euler(walk.ZoneTurns[i]);
                Equip(zone, walk.ZoneBodies[i] ? BodyKind.Kinematic : BodyKind.None);
                return zone;
            }).ToArray();
            var movers = walk.Movers.Select((shape, i) =>
            {
                // Movers start at y = 10, 13 and 16, clear of the zones and of each other, which
                // matches the model's start with nothing inside.
                var mover = Make(shape, $"Mover{i}", new Vector3(0, 10 + 3 * i, 0), trigger: false);
                Equip(mover, walk.Kinematic[i] ? BodyKind.Kinematic : BodyKind.Dynamic);
                return mover;
            }).ToArray();
            var logs = zones.Select(z => z.SceneObject.AddComponent<TriggerLog>()).ToArray();
            var moverLogs = movers.Select(m => m.SceneObject.AddComponent<TriggerLog>()).ToArray();
            // The model's memory: whether zone z and mover m overlapped after the previous step.
            var inside = new bool[zones.Length, movers.Length];
            var enters = 0;
            var leaves = 0;

            // The last step takes every mover far away, so every pair that met must part.
            var far = walk.Movers.Select((_, i) => (Vector3?)new Vector3(0, 10 + 3 * i, 0)).ToArray();
            foreach (var step in walk.Steps.Append(far))
            {
                for (var i = 0; i < movers.Length; i++)
                    if (step[i] is { } at) movers[i].Transform.Position = at;
                Frames(1);
                // The calls each side should hear, judged from the shapes as the step left them.
                var zoneExpects = zones.Select(_ => new List<string>()).ToArray();
                var moverExpects = movers.Select(_ => new List<string>()).ToArray();
                for (var z = 0; z < zones.Length; z++)
                    for (var m = 0; m < movers.Length; m++)
                    {
                        var now = Overlap.Test(zones[z].shape, movers[m].shape);
                        // Overlap now and before gives stay, only now enter, only before leave,
                        // and neither gives null. Skipping null leaves inside as it is, which is
                        // right because both values are false then.
                        var call = now ? inside[z, m] ? "stay" : "enter" : inside[z, m] ? "leave" : null;
                        if (call is null) continue;
                        zoneExpects[z].Add($"{call} Mover{m}");
                        moverExpects[m].Add($"{call} Zone{z}");
                        enters += call == "enter" ? 1 : 0;
                        leaves += call == "leave" ? 1 : 0;
                        inside[z, m] = now;
                    }
                // Sorted, because the order of calls within one step is left open; Take also
                // clears the logs for the next step.
                for (var z = 0; z < zones.Length; z++) Assert.Equal(zoneExpects[z].Order(), logs[z].Take().Order());
                for (var m = 0; m < movers.Length; m++) Assert.Equal(moverExpects[m].Order(), moverLogs[m].Take().Order());
            }
            // After the far step nothing overlaps, so each enter must have found its leave.
            Assert.Equal(enters, leaves);
        });
    }
}
