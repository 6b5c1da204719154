/*
 * Checks walkable areas baked from floors and obstacles, and the agents that walk on them. Hall
 * builds the usual area and Agent places a walker on it; a test then sets a destination, runs
 * frames and looks at position, remaining distance and path. Floors and obstacles are added before
 * Bake, and an agent gets its area before its destination.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Navigation;

public sealed class NavigationAgentTests : EngineTest
{
    // The workshop's hall with a machine in the middle; agents keep 0.5 from everything.
    private static WalkableArea Hall(bool lShaped = false)
    {
        var area = new WalkableArea();
        area.AddFloor(-10, -10, 10, 0);
        // The two floors meet at z = 0. In the L shape the second begins at x = 4, so the way
        // across lies between x = 4 and x = 10.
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
    /// Both conditions are needed: the remaining distance also drops to 0 when a path is dropped or
    /// ends short of the destination, and the position tells those cases apart.
    /// </summary>
    private static bool Arrived(NavigationAgent agent, Vector3 destination) =>
        agent.RemainingDistance < 0.01f && Vector3.Distance(agent.Transform.Position, destination) < 0.1f;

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
        // The limit is 20 simulated seconds, so a stuck agent fails the assertion below instead of
        // looping for ever. The trip to where it stands may skip the loop entirely.
        while (!Arrived(agent, to) && frames < 60 * 20)
        {
            Frames(1);
            frames++;
            // Tested after each frame, so cutting a corner is noticed even if the agent ends in
            // the right place.
            Assert.True(area.IsWalkable(agent.Transform.Position), $"{trip}: off the walkable area at {agent.Transform.Position}");
            Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-3f, $"{trip}: faster than its speed");
        }

        Assert.True(Arrived(agent, to), $"{trip}: stuck at {agent.Transform.Position}, remaining {agent.RemainingDistance}");
        // Ten more frames would reveal an agent that overshoots or drifts after arriving.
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
        // A single corner would mean a straight line, which here runs through the machine.
        Assert.True(corners.Count >= 2);
        // Around a 4 wide machine with 0.5 to spare: at least twice the diagonal from a corner, and short of a wide detour.
        var length = Vector3.Distance(new Vector3(0, 0, -3), corners[0]);
        for (var i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        // With the margin the machine covers x from -2.5 to 2.5 and z from -1.5 to 1.5. Start to
        // corner is about 2.92, and the side is 3 long, so the shortest way is about 8.83; the
        // accepted range is about 6.83 to 9.5.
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
        // Two seconds at 3.5 cover 7 of the 14 units. The upper bound leaves 1.2 for ground lost
        // on the way, the lower one 0.1 for rounding.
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
        // No frame runs between off and on, so the switch itself must drop the path.
        agent.Enabled = true;
        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);
        Frames(30);
        Assert.Equal(stoppedAt, agent.Transform.Position);

        Assert.True(agent.SetDestination(new Vector3(-7, 0, -8)));
        // The new path starts where the agent stopped, so it cannot be shorter than the straight
        // line back; 100 is just a loose ceiling.
        Assert.InRange(agent.RemainingDistance, Vector3.Distance(stoppedAt, new Vector3(-7, 0, -8)) - 0.01f, 100);
    }

    [Fact]
    public void A_destination_inside_an_obstacle_is_walked_to_its_nearest_reachable_point_and_never_counts_as_arrived()
    {
        var agent = Agent(Hall(), new Vector3(0, 0, -5));
        var inside = new Vector3(0, 0, -0.5f);
        Assert.True(agent.SetDestination(inside));
        Frames(60 * 5);
        Assert.False(agent.HasPath);
        // The machine's near face is at z = -1 and the margin is 0.5, so the closest the agent can
        // stand is about -1.5.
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
        // Half a second allows about 60 degrees, that is 120 a second. The 60 frames that follow
        // bring the total to 1.5 seconds, enough for the full 180.
        Assert.InRange(turned, 55, 60.5f);
        Frames(60);
        Assert.Equal(180, Rotations.Angle(Quaternion.Identity, agent.Transform.Rotation), 1);
    }

    [Fact]
    public void A_destination_on_a_floor_cut_off_by_an_obstacle_gives_no_path_and_the_agent_stays()
    {
        var area = new WalkableArea();
        area.AddFloor(-10, -5, 10, 5);
        // The obstacle is 10 deep, as is the floor, so it leaves no gap at either end and splits
        // the floor in two.
        area.AddObstacle(new Vector3(0, 0.5f, 0), new Vector3(1, 1, 10));
        area.Bake(agentRadius: 0.5f);
        var agent = Agent(area, new Vector3(-5, 0, 0));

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
        // The refusal shows in two ways: a false result for the caller and a warning in the log.
        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Text.Contains("cannot take a destination"));
    }

    [Fact]
    public void An_obstacle_from_a_box_collider_blocks_its_turned_footprint_plus_the_agent_radius()
    {
        var area = new WalkableArea();
        area.AddFloor(-5, -5, 5, 5);
        var crate = SceneObject.Create("Crate", new Vector3(1, 0.5f, 1));
        crate.Transform.Rotation = Rotations.Euler(0, 90, 0);
        // The quarter turn lays the length of 4 along z, so the crate covers x from 0.5 to 1.5 and
        // z from -1 to 3 before the radius is added.
        crate.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 1);
        area.AddObstacle(crate.GetComponent<BoxCollider>()!);
        area.Bake(agentRadius: 0.3f, cellSize: 0.1f);

        Assert.False(area.IsWalkable(new Vector3(1, 0, 2.5f)));   // along the turned length
        // The side is at x = 1.5, so this point is 1 clear of it. Unturned, the crate would reach
        // x = 3 and block it.
        Assert.True(area.IsWalkable(new Vector3(2.5f, 0, 1)));     // across it, 2 from the centre
        Assert.False(area.IsWalkable(new Vector3(1.7f, 0, 1)));    // within 0.3 of its side
        // The floor ends at x = 5, just 0.15 away, so the radius applies to floor edges as well as
        // to obstacles.
        Assert.False(area.IsWalkable(new Vector3(4.85f, 0, 0)));   // within 0.3 of the floor's edge
    }
}
