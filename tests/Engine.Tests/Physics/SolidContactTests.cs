/*
 * Checks that a dynamic body is kept out of solid colliders, slides along them and is pushed out
 * when it starts inside one. The tests place box, sphere or capsule obstacles, walk a capsule made
 * by Player into them and compare its position with the obstacle's surface less the capsule's
 * radius. Contacts change the body's velocity, so the walking loops set it again before each
 * one-frame step. Small tolerances, 1e-3 to 2e-3, allow for contact error.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Physics;

public sealed class SolidContactTests : PhysicsTest
{
    private static RigidBody Player(Vector3 at, float radius = 0.5f)
    {
        // The centre is at half the height, so the object's position is at the capsule's foot.
        // With y frozen, a push out of a wall can only go sideways.
        var capsule = Place<CapsuleCollider>("Player", at, c => { c.Radius = radius; c.Height = 2; c.Center = new Vector3(0, 1, 0); });
        return AddBody(capsule.SceneObject, frozen: Axes.Y, freezeRotation: true);
    }


    public static TheoryData<string, float> Walls => new()
    {
        // wall kind, speed
        { "box", 5 },
        { "box", 60 },
        { "thin box", 40 },
        { "turned box", 5 },
        { "kinematic box", 5 },
        { "sphere", 5 },
        { "capsule", 5 },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_walking_body_is_stopped_by_a_wall_and_slides_along_it(string wall, float speed)
    {
        // A wall across the way, its near face at z = 3 in front of the body, which walks north-east into it.
        var round = wall is "sphere" or "capsule";
        // The near face is at z = 3 in each case: 3.5 - 0.5 for the thick box, 3.05 - 0.05 for the
        // thin one and 103 - 100 for the round ones. The radius of 100 makes a round wall nearly
        // flat over the few units walked.
        Collider obstacle = wall switch
        {
            "box" or "kinematic box" => Place<BoxCollider>("Wall", new Vector3(0, 0.6f, 3.5f), c => c.Size = new Vector3(40, 1.2f, 1)),
            "thin box" => Place<BoxCollider>("Wall", new Vector3(0, 0.6f, 3.05f), c => c.Size = new Vector3(40, 1.2f, 0.1f)),
            "turned box" => Place<BoxCollider>("Wall", new Vector3(0, 0.6f, 3.5f), c => c.Size = new Vector3(1, 1.2f, 40)),
            "sphere" => Place<SphereCollider>("Wall", new Vector3(0, 0.6f, 103), c => c.Radius = 100),
            _ => Place<CapsuleCollider>("Wall", new Vector3(0, 0, 103), c => { c.Radius = 100; c.Height = 300; }),
        };
        // Unturned, this box is 1 wide and 40 deep. The quarter turn lays its long side across the
        // way, so the contact has to use the rotation.
        if (wall == "turned box") obstacle.Transform.Rotation = Rotations.Euler(0, 90, 0);
        if (wall == "kinematic box") AddBody(obstacle.SceneObject, kinematic: true);
        // How far the body's capsule (radius 0.5) keeps from the wall's surface; negative inside it.
        Func<Vector3, float> gap = round
            ? p => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(0, 103)) - 100.5f
            : p => 2.5f - p.Z;
        var body = Player(Vector3.Zero);
        var velocity = Vector3.Normalize(new Vector3(1, 0, 1)) * speed;
        // Enough steps for 6 units of travel, about 4.24 on each axis, so the body reaches the
        // wall and still has way left to slide. At speed 60 a step is 1.2 long, which makes 5
        // steps. At 40 it is 0.8, with 0.57 of it along z, far more than the thin wall's 0.1.
        var steps = (int)MathF.Ceiling(6 / (speed * 0.02f));

        // The smallest gap after any step, so a body that sinks in and is pushed out again later
        // still fails.
        var deepest = float.MaxValue;
        for (var i = 0; i < steps; i++)
        {
            body.Velocity = velocity; // as the player's movement does, every step
            Frames(1);
            deepest = MathF.Min(deepest, gap(body.Position));
        }

        Assert.True(deepest >= -1e-3f, $"went {-deepest} into the wall");
        // Staying out is not enough: a body halted well before the wall, or never reaching it,
        // must fail as well.
        Assert.True(gap(body.Position) < 0.05f, $"stopped {gap(body.Position)} short of the wall");
        Assert.True(body.Position.X > 3.5f, $"did not slide along the wall, x = {body.Position.X}");
        Assert.Equal(0, body.Position.Y);
        // Left out for round walls, whose surface bends away towards +z, so that sliding along it
        // rightly keeps some velocity in z.
        if (!round) Assert.True(body.Velocity.Z < 1e-3f, "the velocity still points into the wall");
    }

    [Fact]
    public void A_body_walking_into_a_corner_stays_out_of_both_walls()
    {
        Place<BoxCollider>("North", new Vector3(0, 0.6f, 3.5f), c => c.Size = new Vector3(20, 1.2f, 1));
        Place<BoxCollider>("East", new Vector3(3.5f, 0.6f, 0), c => c.Size = new Vector3(1, 1.2f, 20));
        var body = Player(Vector3.Zero);
        // The walk asks for 10 units on each axis, while the faces at 3 less the radius of 0.5
        // allow only 2.5. Most of the steps therefore press into both walls, where the push out of
        // one must not drive the body into the other.
        for (var i = 0; i < 100; i++)
        {
            body.Velocity = new Vector3(5, 0, 5);
            Frames(1);
        }
        Assert.InRange(body.Position.X, 2.45f, 2.5f + 1e-3f);
        Assert.InRange(body.Position.Z, 2.45f, 2.5f + 1e-3f);
    }

    [Fact]
    public void A_body_that_starts_inside_a_box_is_pushed_out_sideways_when_its_height_is_frozen()
    {
        Place<BoxCollider>("Machine", new Vector3(0, 0.5f, 0), c => c.Size = new Vector3(2, 1, 4));
        // The box reaches x = 1, so the capsule of radius 0.3 is clear at 1.3, a push of 0.5 from
        // where it starts.
        var body = Player(new Vector3(0.8f, 0, 0), radius: 0.3f);
        Frames(1);
        Assert.InRange(body.Position.X, 1.3f - 1e-3f, 1.35f);
        Assert.Equal(0, body.Position.Y);
    }

    [Fact]
    public void Triggers_and_switched_off_colliders_do_not_stop_a_body()
    {
        Place<BoxCollider>("Zone", new Vector3(0, 0, 2), c => { c.IsTrigger = true; c.Size = new Vector3(10, 2, 1); });
        var off = Place<BoxCollider>("Old wall", new Vector3(0, 0, 4), c => c.Size = new Vector3(10, 2, 1));
        off.SceneObject.SetActive(false);
        var body = Player(Vector3.Zero);
        for (var i = 0; i < 50; i++)
        {
            body.Velocity = new Vector3(0, 0, 5);
            Frames(1);
        }
        // Fifty steps of 0.1 make 5, the full way through the zone at 1.5 to 2.5 and the
        // switched-off wall at 3.5 to 4.5.
        Assert.Equal(5, body.Position.Z, 3);
    }

    [Fact]
    public void A_widened_capsule_next_to_a_wall_is_pushed_clear()
    {
        Place<BoxCollider>("Wall", new Vector3(0, 0.6f, 1.5f), c => c.Size = new Vector3(20, 1.2f, 1));
        var body = Player(Vector3.Zero, radius: 0.1f);
        var capsule = body.GetComponent<CapsuleCollider>()!;
        // The wall's face is at z = 1. With radius 0.1 the capsule reaches 0.95 and is clear, but
        // with 0.5 it would reach 1.35, so the next step has to move it back to 0.5.
        body.Position = new Vector3(0, 0, 0.85f);
        Frames(1);
        capsule.Radius = 0.5f;
        Frames(1);
        Assert.Equal(0.5f, body.Position.Z, 3);
    }

    [Fact]
    public void A_player_wandering_at_random_through_a_furnished_hall_never_ends_a_step_inside_a_solid()
    {
        // Walls round a 20 x 22 hall, machines square and turned, the walker stopping and going as the joystick does.
        var solids = new List<Collider>
        {
            Place<BoxCollider>("South", new Vector3(0, 0.6f, -10.2f), c => c.Size = new Vector3(21, 1.2f, 0.4f)),
            Place<BoxCollider>("North", new Vector3(0, 0.6f, 12.2f), c => c.Size = new Vector3(21, 1.2f, 0.4f)),
            Place<BoxCollider>("West", new Vector3(-10.2f, 0.6f, 1), c => c.Size = new Vector3(0.4f, 1.2f, 23)),
            Place<BoxCollider>("East", new Vector3(10.2f, 0.6f, 1), c => c.Size = new Vector3(0.4f, 1.2f, 23)),
        };
        // A fixed seed makes the layout and the walk the same in each run. Both draw from the one
        // sequence, so an added or reordered draw changes what is tested from there on.
        GameRandom.Seed(3);
        for (var i = 0; i < 12; i++)
        {
            var machine = Place<BoxCollider>($"Machine{i}", new Vector3(GameRandom.Range(-8f, 8f), 0.5f, GameRandom.Range(-8f, 10f)), c => c.Size = new Vector3(GameRandom.Range(0.5f, 2.5f), 1, GameRandom.Range(0.5f, 2.5f)));
            machine.Transform.Rotation = Rotations.Euler(0, i % 2 == 0 ? 0 : GameRandom.Range(0f, 90f), 0);
            solids.Add(machine);
        }
        solids.Add(Place<SphereCollider>("Ball", new Vector3(-5, 0.5f, 5), c => c.Radius = 0.7f));
        var body = Player(new Vector3(0, 0, -9), radius: 0.4f);
        var capsule = body.GetComponent<CapsuleCollider>()!;

        var direction = Vector3.UnitZ;
        for (var step = 0; step < 4000; step++)
        {
            // A new heading every 40 steps, that is 4 units of walking if nothing is in the way,
            // so the walker presses on some walls for many steps.
            if (step % 40 == 0)
            {
                var angle = GameRandom.Range(0f, MathF.Tau);
                direction = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            }
            // In each 200 steps the walker goes for 170 and stands for 30. Setting off again
            // widens the capsule from 0.08 to 0.4 and makes the body dynamic within the same step.
            var walking = step % 200 < 170;
            body.IsKinematic = !walking;
            capsule.Radius = walking ? 0.4f : 0.08f;
            body.Velocity = walking ? direction * 5 : Vector3.Zero;
            Frames(1);
            if (!walking) continue;

            var p = body.Position;
            // The inner faces are at x = -10 and 10 and z = -10 and 12, and the centre must keep
            // the radius of 0.4 from them.
            Assert.InRange(p.X, -10 + 0.4f - 2e-3f, 10 - 0.4f + 2e-3f);
            Assert.InRange(p.Z, -10 + 0.4f - 2e-3f, 12 - 0.4f + 2e-3f);
            // Brings the shape up to the pose the step ended with before it is measured; the same
            // is done for each solid below.
            capsule.UpdateShape();
            foreach (var solid in solids)
            {
                solid.UpdateShape();
                if (Overlap.Penetration(capsule.shape, solid.shape, new Vector3(1, 0, 1), out _, out var depth))
                    Assert.True(depth < 2e-3f, $"step {step}: {depth} deep in {solid.Name} at {p}");
            }
        }
    }
}
