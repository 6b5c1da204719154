/*
 * Times physics steps in two worlds that differ in their number of deactivated bills, then times
 * path searches over a separate walkable area. Run calls Measure for each world in each round;
 * Measure resets the engine, has Build make the world, warms it up and times Steps calls of Step.
 * Counter and callsPerStep are static, so they carry results out of Measure and hold those of the
 * latest world. The last world is still in place when Run prints the player's position.
 */
using System.Diagnostics;
using System.Numerics;

namespace SoapWorkshop.Engine.Bench;

/// <summary>
/// The cost of one physics step with 50 active bill triggers, a walking player and the hall's walls, with and
/// without 20,000 deactivated bills beside them; and the managed bytes a steady-state step allocates.
/// </summary>
internal static class PhysicsBench
{
    private const int ActiveBills = 50;
    private const int InactiveBills = 20_000;
    private const int Steps = 2_000;
    /// <summary>
    /// Odd, so the median is a true middle value: the fourth of seven.
    /// </summary>
    private const int Rounds = 7;
    /// <summary>
    /// Overwritten by each Measure call. The last round, number 6, is even and ends with the
    /// deactivated bills, so that is the world the printed figure describes.
    /// </summary>
    private static double callsPerStep;

    public static void Run()
    {
        // Rounds alternate between the two worlds, so a noisy spell on the machine hits both alike.
        var only = new List<double>();
        var with = new List<double>();
        double bytesOnly = 0, bytesWith = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // Which world goes first alternates too, so neither always inherits the other's garbage.
            var first = round % 2 == 0;
            // In odd rounds this is a placeholder until the line after b fills it.
            var a = first ? Measure(0) : default;
            var b = Measure(InactiveBills);
            if (!first) a = Measure(0);
            only.Add(a.Nanoseconds);
            with.Add(b.Nanoseconds);
            // Bytes come from the last round, unlike the times, which are medians over the rounds.
            bytesOnly = a.Bytes;
            bytesWith = b.Bytes;
        }
        var medianOnly = Median(only);
        var medianWith = Median(with);
        Console.WriteLine($"physics step, {ActiveBills} active triggers:                      {medianOnly / 1000:F2} us/step (median of {Rounds}), {bytesOnly:F1} B/step allocated");
        Console.WriteLine($"physics step, {ActiveBills} active + {InactiveBills:N0} deactivated triggers: {medianWith / 1000:F2} us/step (median of {Rounds}), {bytesWith:F1} B/step allocated");
        Console.WriteLine($"bill trigger calls per step: {callsPerStep:F2}; player at the end: {SceneManager.FindFirst<Walker>()!.Body.Position}");
        Console.WriteLine($"ratio with/without the deactivated ones: {medianWith / medianOnly:F3} (target: at most 1.2)");
        PathAcrossTheHall();
    }

    // A helper's path search: across the 20 x 22 hall, around machines, on the default grid.
    private static void PathAcrossTheHall()
    {
        var area = new WalkableArea();
        area.AddFloor(-10, -10, 10, 12);
        // Four x positions (-6, -2, 2, 6) by four z positions (-6, -1, 4, 9) make the 16 obstacles
        // named in the printed text, which must be changed along with these loops.
        for (var x = -6; x <= 6; x += 4)
            for (var z = -6; z <= 9; z += 5)
                area.AddObstacle(new Vector3(x, 0.5f, z), new Vector3(1.5f, 1, 1.5f));
        var bake = Stopwatch.GetTimestamp();
        area.Bake(agentRadius: 0.4f);
        var bakeTime = Stopwatch.GetElapsedTime(bake);
        var corners = new List<Vector3>();
        const int paths = 1000;
        // Untimed warm-up; it also lets the reused corners list grow before bytes are counted.
        for (var i = 0; i < 200; i++) area.FindPath(new Vector3(-9, 0, -9), new Vector3(9, 0, 11), corners);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        // Cycles through three start and goal pairs, with z from -9 to 11, -8 to 10 and -7 to 9,
        // so consecutive searches differ.
        for (var i = 0; i < paths; i++) area.FindPath(new Vector3(-9, 0, -9 + i % 3), new Vector3(9, 0, 11 - i % 3), corners);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"walkable area bake (100 x 110 cells, 16 obstacles): {bakeTime.TotalMilliseconds:F2} ms");
        Console.WriteLine($"path corner to corner across the hall: {elapsed.TotalMicroseconds / paths:F1} us/path, {(double)bytes / paths:F1} B/path allocated, {corners.Count} corners");
    }

    private static (double Nanoseconds, double Bytes) Measure(int inactive)
    {
        EngineLoop.Reset(new SimulatedClock(0.02));
        Build(inactive);
        var player = SceneManager.FindFirst<Walker>()!;
        // 200 steps are one full trip out and back, so the timed steps begin with the warm-up's
        // first contacts behind them.
        for (var i = 0; i < 200; i++) Step(player, i);

        // Clears the garbage left by Build, so that collecting it is less likely to fall inside
        // the timed steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Drops the calls made during warm-up; the count is divided by the timed Steps alone.
        Counter.Calls = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Steps; i++) Step(player, i);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        callsPerStep = (double)Counter.Calls / Steps;
        return (elapsed.TotalNanoseconds / Steps, (double)bytes / Steps);
    }

    // The player walks back and forth over the bills, so enters, stays and leaves all happen.
    private static void Step(Walker player, int i)
    {
        // Direction flips each 100 steps. At speed 5 and 0.02 s a step that is 10 units, so an
        // unhindered player goes from x = -8 to 2 and back, past bills lying between -6 and -0.6.
        player.Body.Velocity = new Vector3((i / 100 % 2 == 0 ? 1 : -1) * 5, 0, 0);
        PhysicsWorld.Step(0.02f);
    }

    private static void Build(int inactive)
    {
        // Four walls around the 20 x 22 hall, then two blocks standing inside it.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0, 0.6f, -10), new Vector3(20, 1.2f, 0.4f)),
            (new Vector3(0, 0.6f, 12), new Vector3(20, 1.2f, 0.4f)),
            (new Vector3(-10, 0.6f, 1), new Vector3(0.4f, 1.2f, 22)),
            (new Vector3(10, 0.6f, 1), new Vector3(0.4f, 1.2f, 22)),
            (new Vector3(3, 0.5f, -3), new Vector3(1.5f, 1, 1.5f)),
            (new Vector3(7, 0.5f, 5), new Vector3(1.5f, 1, 1.5f)),
        })
        {
            var wall = SceneObject.Create("Wall", centre);
            wall.AddComponent<BoxCollider>().Size = size;
        }

        var bills = new SceneObject("Bills");
        for (var i = 0; i < ActiveBills; i++) Bill(bills.Transform, new Vector3(-6 + i % 10 * 0.6f, 0.5f, -6 + i / 10 * 0.6f));
        var done = new SceneObject("Collected");
        // The % 5 folds the rows back onto the active bills' 50 spots: bill 73 lands where bill 23
        // does, at x = -4.2, z = -4.8. The 20,000 thus lie in the player's path, 400 to a spot,
        // and would be touched if they were active.
        for (var i = 0; i < inactive; i++) Bill(done.Transform, new Vector3(-6 + i % 10 * 0.6f, 0.5f, -6 + i / 10 % 5 * 0.6f)).SetActive(false);

        // z = -4.8 is the middle one of the five rows of bills.
        var player = SceneObject.Create("Player", new Vector3(-8, 0, -4.8f));
        player.Tag = "Player";
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        var body = player.AddComponent<RigidBody>();
        // The world has no floor collider, so the height is locked instead.
        body.FrozenAxes = Axes.Y;
        body.FreezeRotation = true;
        player.AddComponent(new Walker { Body = body });
    }

    private static SceneObject Bill(Transform parent, Vector3 position)
    {
        var bill = SceneObject.Create("Bill", position, parent);
        var box = bill.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.5f, 0.1f, 0.25f);
        bill.AddComponent<Counter>();
        return bill;
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place, losing the order of the rounds. The list must not be
        // empty.
        values.Sort();
        return values[values.Count / 2];
    }

    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Set by Build when the component is made; Step relies on it.
        /// </summary>
        public RigidBody Body = null!;
    }

    // Listens as a bill does, so each call is really dispatched.
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Shared by the bills of a world, so one read gives the total.
        /// </summary>
        public static long Calls;

        protected override void TriggerEntered(Collider other) => Calls++;

        protected override void TriggerStayed(Collider other) => Calls++;

        protected override void TriggerLeft(Collider other) => Calls++;
    }
}
