/*
 * Compares the frame cost of a large and a small scene that hold the same 100 ticking objects, so
 * the ratio shows what the idle ones add. Scene resets the engine, fills it and hands over to
 * Measure.Frames; Run prints both times and the bytes of the large scene. The two scenes run one
 * after the other in the same engine and share the static Ticked event.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Bench;

/// <summary>
/// The cost of a frame must follow the behaviours that take per-frame calls, not the size of the scene,
/// and a steady frame with routines waiting and events firing must allocate nothing.
/// </summary>
internal static class CoreBench
{
    private sealed class Ticker : Behaviour
    {
        public static readonly GameEvent<int> Ticked = new();
        public int Count;
        protected override void EveryFrame() => Ticked.Invoke(++Count);
    }

    /// <summary>
    /// Overrides no callback, so it adds to the size of the scene without asking for frame calls.
    /// </summary>
    private sealed class Idle : Behaviour;

    private sealed class Waiter : Behaviour
    {
        protected override void BeforeFirstFrame()
        {
            StartRoutine(Forever(Wait.Seconds(0.05f)));
            StartRoutine(Forever(Wait.NextFrame));
            StartRoutine(Forever(Wait.PhysicsStep));
        }

        /// <summary>
        /// Yields the same Wait object each time, so the loop itself allocates nothing after the
        /// iterator is made.
        /// </summary>
        private static IEnumerator<Wait> Forever(Wait wait)
        {
            while (true) yield return wait;
        }
    }

    public static void Run()
    {
        var big = Scene(10_000, 100);
        var small = Scene(100, 100);
        Console.WriteLine($"core: frame with 10,000 objects (100 ticking): {big.Us:0.0} us; with only the 100: {small.Us:0.0} us; ratio {big.Us / small.Us:0.00} (target <= 1.5)");
        Console.WriteLine($"core: bytes allocated per steady frame with routines waiting and events firing: {big.Bytes:0.##} (target 0)");
    }

    private static (double Us, double Bytes) Scene(int objects, int ticking)
    {
        EngineLoop.Reset(new SimulatedClock(1.0 / 60.0));
        // The event is static and outlives the scene; without this the second scene would also
        // call the first one's listener.
        Ticker.Ticked.RemoveAllListeners();
        var sum = 0L;
        Ticker.Ticked.AddListener(v => sum += v);
        for (var i = 0; i < objects; i++)
        {
            var obj = new SceneObject($"o{i}");
            if (i < ticking)
            {
                obj.AddComponent(new Ticker());
                obj.AddComponent(new Waiter());
            }
            else obj.AddComponent(new Idle());
        }
        var (us, bytes) = Measure.Frames(600, 3000);
        return (us, bytes);
    }
}
