/*
 * Checks WalkableArea and NavigationAgent together: paths round obstacles, speed, turning,
 * stopping and refused destinations. A test adds floors and obstacles to an area, bakes it, places
 * an agent with Agent, sets a destination and advances the simulated clock with Frames, 60 to the
 * second. Most tests use the fixed Hall, while the last one generates random crates and errands
 * and uses Clearance as an independent measure of distance. Agents live in the shared engine
 * scene, so a test that runs many cases resets it between them.
 */
using System.Numerics;
using CsCheck;

namespace SoapWorkshop.Engine.Tests.Navigation;

public sealed class NavigationAgentTests : EngineTest
{
    // The workshop's hall with a machine in the middle; agents keep 0.5 from everything.
    private static WalkableArea Hall(bool lShaped = false)
    {
        // The machine covers x from -2 to 2 and z from -1 to 1; the agent radius widens the
        // blocked part to 2.5 and 1.5. The L shape keeps only x from 4 to 10 of the far floor.
        // Baking comes last, once all floors and obstacles are in.
        var area = new WalkableArea();
        area.AddFloor(-10, -10, 10, 0);
        area.AddFloor(lShaped ? 4 : -10, 0, 10, 12);
        area.AddObstacle(new Vector3(0, 0.5f, 0), new Vector3(4, 1, 2));
        area.AddObstacle(new Vector3(-5, 0.5f, 5), new Vector3(2, 1, 2), Rotations.Euler(0, 45, 0));
        area.Bake(agentRadius: 0.5f);
        return area;
    }

    private static NavigationAgent Agent(WalkableArea area, Vector3 at)
    {
        var obj = SceneObject.Create("Helper", at);
        var agent = obj.AddComponent<NavigationAgent>();
        agent.Area = area;
        return agent;
    }

    /// <summary>
    /// The remaining distance alone is not enough: it is also 0 for an agent without a path, so the
    /// position is checked too.
    /// </summary>
    private static bool Arrived(NavigationAgent agent, Vector3 destination) =>
        agent.RemainingDistance < 0.01f && Vector3.Distance(agent.Transform.Position, destination) < 0.1f;

    /// <summary>
    /// In the last trip start and target are the same, so the agent has arrived before the first
    /// frame and only the checks after the loop have work to do.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Trips => new()
    {
        { "straight", new Vector3(-6, 0, -6), new Vector3(6, 0, -6), false },
        { "around the machine", new Vector3(0, 0, -3), new Vector3(0, 0, 3), false },
        { "past the turned crate", new Vector3(-8, 0, 8), new Vector3(-2, 0, 2), false },
        { "round the corner of an L", new Vector3(-8, 0, -8), new Vector3(8, 0, 10), true },
        { "to where it stands", new Vector3(2, 0, -5), new Vector3(2, 0, -5), false },
    };

    [Theory]
    [MemberData(nameof(Trips))]
    public void The_agent_arrives_within_the_helpers_tolerances_and_never_walks_through_an_obstacle(string trip, Vector3 from, Vector3 to, bool lShaped)
    {
        var area = Hall(lShaped);
        var agent = Agent(area, from);
        Assert.True(agent.SetDestination(to), trip);

        var frames = 0;
        // The limit is 20 simulated seconds, enough for 70 units at the default speed, while the
        // longest trip is under 30.
        while (!Arrived(agent, to) && frames < 60 * 20)
        {
            Frames(1);
            frames++;
            Assert.True(area.IsWalkable(agent.Transform.Position), $"{trip}: off the walkable area at {agent.Transform.Position}");
            Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-3f, $"{trip}: faster than its speed");
        }

        Assert.True(Arrived(agent, to), $"{trip}: stuck at {agent.Transform.Position}, remaining {agent.RemainingDistance}");
        // More frames after arrival show that the agent neither drifts off nor keeps its path.
        Frames(10);
        Assert.True(Arrived(agent, to), $"{trip}: did not stay");
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void The_path_goes_around_the_machine_not_through_it()
    {
        var area = Hall();
        var corners = new List<Vector3>();
        Assert.True(area.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), corners));
        Assert.True(corners.Count >= 2);
        // Around a 4 wide machine with 0.5 to spare: at least twice the diagonal from a corner, and short of a wide detour.
        var length = Vector3.Distance(new Vector3(0, 0, -3), corners[0]);
        // The first leg was measured from the start, so adding the distances between corners gives
        // the whole walk.
        for (var i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        // The shortest way passes two widened corners: 2.92 to the first, 3 along the side and
        // 2.92 to the target, about 8.83. The bounds are about 6.83 and 9.5, which leaves room for
        // a path along cells.
        Assert.InRange(length, 2 * MathF.Sqrt(2.5f * 2.5f + 1.5f * 1.5f) + 1, 9.5f);
    }

    [Fact]
    public void Speed_is_three_and_a_half_by_default_and_a_long_straight_walk_takes_about_distance_over_speed()
    {
        var agent = Agent(Hall(), new Vector3(-7, 0, -8));
        Assert.Equal(3.5f, agent.Speed);
        Assert.Equal(0f, agent.StoppingDistance);
        agent.SetDestination(new Vector3(7, 0, -8));
        Frames(60 * 2);
        // Two seconds at 3.5 cover 7 of the 14 units. The upper bound is looser because getting up
        // to speed costs some distance.
        Assert.InRange(agent.RemainingDistance, 14 - 3.5f * 2 - 0.1f, 14 - 3.5f * 2 + 1.2f);
        Assert.Equal(0, Rotations.Angle(Rotations.LookRotation(Vector3.UnitX), agent.Transform.Rotation), 1);
    }

    [Fact]
    public void Switching_the_agent_off_and_on_drops_its_path()
    {
        var agent = Agent(Hall(), new Vector3(-7, 0, -8));
        agent.SetDestination(new Vector3(7, 0, -8));
        Frames(30);
        var stoppedAt = agent.Transform.Position;
        agent.Enabled = false;
        agent.Enabled = true;
        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);
        Frames(30);
        // Half a second after being switched on again the agent has not moved, so the old path was
        // not picked up.
        Assert.Equal(stoppedAt, agent.Transform.Position);

        Assert.True(agent.SetDestination(new Vector3(-7, 0, -8)));
        // The distance is known as soon as the destination is set, without a frame in between, and
        // cannot be shorter than the straight line.
        Assert.InRange(agent.RemainingDistance, Vector3.Distance(stoppedAt, new Vector3(-7, 0, -8)) - 0.01f, 100);
    }

    [Fact]
    public void A_destination_inside_an_obstacle_is_walked_to_its_nearest_reachable_point_and_never_counts_as_arrived()
    {
        var agent = Agent(Hall(), new Vector3(0, 0, -5));
        // The point lies within the machine. The agent can come no nearer than the widened edge at
        // z = -1.5, about 1 away and far beyond the 0.1 that Arrived allows.
        var inside = new Vector3(0, 0, -0.5f);
        Assert.True(agent.SetDestination(inside));
        Frames(60 * 5);
        Assert.False(agent.HasPath);
        Assert.InRange(agent.Transform.Position.Z, -1.65f, -1.45f);
        Assert.False(Arrived(agent, inside));
    }

    [Fact]
    public void The_agent_turns_towards_its_way_no_faster_than_its_angular_speed()
    {
        var agent = Agent(Hall(), new Vector3(-5, 0, -5));
        agent.SetDestination(new Vector3(-5, 0, -9)); // straight behind it
        Frames(30);
        var turned = Rotations.Angle(Quaternion.Identity, agent.Transform.Rotation);
        // The agent starts out facing +z and has to turn 180 degrees. Half a second brings about
        // 60, a rate of 120 a second, so the full turn takes 90 frames.
        Assert.InRange(turned, 55, 60.5f);
        Frames(60);
        Assert.Equal(180, Rotations.Angle(Quaternion.Identity, agent.Transform.Rotation), 1);
    }

    [Fact]
    public void A_destination_on_a_floor_cut_off_by_an_obstacle_gives_no_path_and_the_agent_stays()
    {
        var area = new WalkableArea();
        area.AddFloor(-10, -5, 10, 5);
        // The wall is as deep as the floor, so no gap is left at either end.
        area.AddObstacle(new Vector3(0, 0.5f, 0), new Vector3(1, 1, 10));
        area.Bake(agentRadius: 0.5f);
        var agent = Agent(area, new Vector3(-5, 0, 0));

        // Unlike a point inside an obstacle, a walkable point that cannot be reached is refused
        // outright.
        Assert.False(agent.SetDestination(new Vector3(5, 0, 0)));
        Assert.False(agent.HasPath);
        Frames(60);
        Assert.Equal(new Vector3(-5, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void A_switched_off_agent_takes_no_destination()
    {
        var agent = Agent(Hall(), Vector3.Zero);
        agent.Enabled = false;
        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Text.Contains("cannot take a destination"));
    }

    [Fact]
    public void An_obstacle_from_a_box_collider_blocks_its_turned_footprint_plus_the_agent_radius()
    {
        var area = new WalkableArea();
        area.AddFloor(-5, -5, 5, 5);
        var crate = SceneObject.Create("Crate", new Vector3(1, 0.5f, 1));
        // The quarter turn lays the 4 long side along z. The crate then covers x from 0.5 to 1.5
        // and z from -1 to 3, and the radius of 0.3 widens that to 0.2 to 1.8 and -1.3 to 3.3.
        crate.Transform.Rotation = Rotations.Euler(0, 90, 0);
        crate.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 1);
        area.AddObstacle(crate.GetComponent<BoxCollider>()!);
        // Cells of 0.1 are fine enough to show a margin of 0.3.
        area.Bake(agentRadius: 0.3f, cellSize: 0.1f);

        Assert.False(area.IsWalkable(new Vector3(1, 0, 2.5f)));   // along the turned length
        Assert.True(area.IsWalkable(new Vector3(2.5f, 0, 1)));     // across it, 2 from the centre
        Assert.False(area.IsWalkable(new Vector3(1.7f, 0, 1)));    // within 0.3 of its side
        Assert.False(area.IsWalkable(new Vector3(4.85f, 0, 0)));   // within 0.3 of the floor's edge
    }

    /// <summary>
    /// The vectors lie on the floor, their Y being the world's z, and the yaw is in degrees.
    /// </summary>
    public sealed record Crate(Vector2 At, Vector2 Size, float Yaw);

    /// <summary>
    /// Acceleration and stopping distance may be 0, which the generator picks on purpose about half
    /// the time.
    /// </summary>
    public sealed record Errand(Crate[] Crates, Vector2 From, Vector2 To, float Speed, float Acceleration, float StoppingDistance);

    // Errands start and end off the floor's edge, where nothing is walkable; those on a blocked point are skipped.
    private static readonly Gen<Errand> Errands =
        from crates in Gen.Select(Property.Spread(0, 8), Property.Spread(0, 8), Property.Spread(0.2f, 3), Property.Spread(0.2f, 3), Property.Spread(0, 180))
            .Select((x, z, w, d, yaw) => new Crate(new Vector2(x, z), new Vector2(w, d), yaw)).Array[0, 5]
        from start in Gen.Select(Property.Spread(0.4f, 7.6f), Property.Spread(0.4f, 7.6f))
        from target in Gen.Select(Property.Spread(0.4f, 7.6f), Property.Spread(0.4f, 7.6f))
        from speed in Property.Spread(1, 6)
        from acceleration in Gen.OneOf(Gen.Const(0f), Property.Spread(2, 12))
        from stopping in Gen.OneOf(Gen.Const(0f), Property.Spread(0.1f, 1.5f))
        select new Errand(crates, new Vector2(start.Item1, start.Item2), new Vector2(target.Item1, target.Item2), speed, acceleration, stopping);

    [Fact]
    public void An_agent_sent_to_a_reachable_point_stops_within_its_stopping_distance_and_keeps_clear_of_every_crate_on_the_way()
    {
        const float Radius = 0.3f;
        const float CellSize = 0.2f;
        Property.Holds(Errands, cases: 60, property: errand =>
        {
            // The test's constructor ran once for all cases, so each case clears the scene of the
            // agents before it.
            EngineLoop.Reset(Clock, Path.Combine(Path.GetTempPath(), "soap-tests", "errands"));
            var area = new WalkableArea();
            area.AddFloor(0, 0, 8, 8);
            foreach (var c in errand.Crates) area.AddObstacle(new Vector3(c.At.X, 0.5f, c.At.Y), new Vector3(c.Size.X, 1, c.Size.Y), Rotations.Euler(0, c.Yaw, 0));
            area.Bake(Radius, CellSize);
            var from = new Vector3(errand.From.X, 0, errand.From.Y);
            var to = new Vector3(errand.To.X, 0, errand.To.Y);
            var path = new List<Vector3>();
            // A case with a blocked end or no path returns early and counts as held.
            if (!area.IsWalkable(from) || !area.IsWalkable(to) || !area.FindPath(from, to, path)) return;
            var agent = Agent(area, from);
            agent.Speed = errand.Speed;
            agent.Acceleration = errand.Acceleration;
            agent.StoppingDistance = errand.StoppingDistance;

            Assert.True(agent.SetDestination(to));
            var length = agent.RemainingDistance;
            // The time allowed is the walk at full speed, an allowance for speeding up and slowing
            // down, and 2 seconds. A length of 7 at speed 3.5 and acceleration 7 gives 2 + 1 + 2
            // seconds, or 300 frames. The floor of 1 avoids dividing by an acceleration of 0.
            var frames = (int)(60 * (length / errand.Speed + 2 * errand.Speed / MathF.Max(errand.Acceleration, 1) + 2));
            // The loop runs while the agent still has way to go or is still moving, so braking
            // frames are checked as well.
            for (var i = 0; i < frames && (agent.HasPath && agent.RemainingDistance > errand.StoppingDistance || agent.Velocity != Vector3.Zero); i++)
            {
                Frames(1);
                var at = agent.Transform.Position;
                Assert.True(area.IsWalkable(at), $"frame {i}: off the walkable area at {at}");
                // A walkable cell's centre keeps the radius from a crate; anywhere in the cell keeps all but half its diagonal.
                foreach (var c in errand.Crates)
                    Assert.True(Clearance(c, at) >= Radius - CellSize * 0.7072f, $"frame {i}: at {at}, {Clearance(c, at)} from {c}");
            }

            var left = Vector2.Distance(errand.To, new Vector2(agent.Transform.Position.X, agent.Transform.Position.Z));
            // A path is never shorter than the straight line, so stopping by the remaining path
            // also keeps this distance within the limit.
            Assert.True(left <= errand.StoppingDistance + 1e-3f, $"stopped {left} from the target, {agent.RemainingDistance} along its path");
            Assert.Equal(Vector3.Zero, agent.Velocity);
        });
    }

    private static float Clearance(Crate crate, Vector3 at)
    {
        // Turns the point back by the crate's yaw, so the crate's sides line up with the axes. The
        // conjugate of a unit quaternion is its inverse.
        var local = Vector3.Transform(new Vector3(at.X - crate.At.X, 0, at.Z - crate.At.Y), Quaternion.Conjugate(Rotations.Euler(0, crate.Yaw, 0)));
        // Each axis counts only what sticks out past the half size, so a point inside gives 0. For
        // a 2 by 1 crate, a local point (2, 0.9) leaves (1, 0.4), about 1.08 away.
        var outside = new Vector2(MathF.Max(MathF.Abs(local.X) - crate.Size.X / 2, 0), MathF.Max(MathF.Abs(local.Z) - crate.Size.Y / 2, 0));
        return outside.Length();
    }
}
