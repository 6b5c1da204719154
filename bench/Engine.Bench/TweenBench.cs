/*
 * Measures tweens in two scenarios, plain moves and a mix of kinds, over the same 10,000 targets.
 * Scenario takes a method that starts the tweens, runs it through RunRound for warm-up and then
 * for measurement, and prints the averages. RunRound times the start on its own, then steps the
 * engine until no tween is running. Completions are counted in a static field that Scenario clears
 * at its end, ready for the next one.
 */
using System.Diagnostics;
using System.Numerics;

namespace SoapWorkshop.Engine.Bench;

/// <summary>
/// Starts 10,000 tweens at once and runs them to the end, a frame at a time: the cost of starting them, the
/// cost of a frame, and the bytes allocated once the pool is warm (the target is none).
/// </summary>
internal static class TweenBench
{
    private const int Count = 10_000;
    private const int Rounds = 5;
    /// <summary>
    /// Made once in Run and not put back between rounds, so later rounds start from wherever the
    /// earlier ones left the targets.
    /// </summary>
    private static Transform[] targets = [];
    private static int completions;
    private static float sink;
    /// <summary>
    /// This and the two delegates below are made once and reused, so the bytes counted while
    /// starting tweens don't include a new delegate for each.
    /// </summary>
    private static readonly Action onComplete = () => completions++;
    private static readonly Func<float> getter = () => sink;
    private static readonly Action<float> setter = v => sink = v;

    public static void Run()
    {
        EngineLoop.Reset(new SimulatedClock(1.0 / 60.0));
        targets = new Transform[Count];
        for (var i = 0; i < Count; i++) targets[i] = new SceneObject("Target " + i).Transform;

        Scenario("move", StartMoves);
        Scenario("mixed", StartMixed);
    }

    private static void StartMoves()
    {
        for (var i = 0; i < Count; i++)
            Tween.Move(targets[i], new Vector3(i, 1, 0), 1).SetEase(Ease.OutBack).OnComplete(onComplete);
    }

    // Moves, punches, value tweens, delayed scales and two-step sequences, a fifth of each.
    private static void StartMixed()
    {
        for (var i = 0; i < Count; i++)
        {
            var t = targets[i];
            // 2,000 of each kind; target 7 gets a value tween (7 % 5 = 2). The longest lasts 0.2 +
            // 1 = 1.2 s, about 72 frames at 60 a second.
            switch (i % 5)
            {
                case 0: Tween.LocalMove(t, Vector3.One, 1).OnComplete(onComplete); break;
                case 1: Tween.PunchRotation(t, new Vector3(0, 20, 0), 1, 2, 1).OnComplete(onComplete); break;
                // These tweens share the one sink field, so its value means nothing; they are
                // there for the cost of the calls.
                case 2: Tween.To(getter, setter, 5, 1).SetDelay(0.2f).OnComplete(onComplete); break;
                case 3: Tween.Scale(t, Vector3.Zero, 0.5f).SetDelay(0.5f).OnComplete(onComplete); break;
                default:
                    // The callback sits on the sequence, not on its two steps, so each target
                    // still adds one completion and a full round gives 10,000.
                    Tween.Sequence()
                        .Append(Tween.MoveY(t, 2, 0.5f))
                        .Append(Tween.LocalMove(t, Vector3.Zero, 0.5f))
                        .OnComplete(onComplete);
                    break;
            }
        }
    }

    private static void Scenario(string scenario, Action start)
    {
        // The first rounds fill the pool and let the JIT settle; the rounds after them are measured.
        for (var w = 0; w < 3; w++) RunRound(start, out _, out _, out _, out _, out _);
        double startMs = 0, frameMs = 0, worstFrameMs = 0;
        long startBytes = 0, frameBytes = 0;
        var frames = 0;
        for (var r = 0; r < Rounds; r++)
        {
            // Frames are summed because the frame mean is taken over the frames of the measured
            // rounds together, while start cost is averaged per round.
            frames += RunRound(start, out var sMs, out var sBytes, out var fMs, out var worst, out var fBytes);
            startMs += sMs;
            startBytes += sBytes;
            frameMs += fMs;
            frameBytes += fBytes;
            worstFrameMs = Math.Max(worstFrameMs, worst);
        }
        // Completions also rise in the warm-up rounds, hence Rounds + 3; that 3 must match the
        // warm-up loop above.
        Console.WriteLine($"{scenario,-6} {Count} tweens: start {startMs / Rounds:F2} ms ({startBytes / Rounds} B), " +
            $"frame mean {frameMs / frames:F3} ms, worst {worstFrameMs:F3} ms, {(double)frameBytes / frames:F1} B/frame " +
            $"over {frames / Rounds} frames, {completions / (Rounds + 3)} completions a round");
        completions = 0;
    }

    private static int RunRound(Action start, out double startMs, out long startBytes, out double frameMs, out double worstMs, out long frameBytes)
    {
        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        start();
        startBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        startMs = watch.Elapsed.TotalMilliseconds;

        frameMs = 0;
        worstMs = 0;
        frameBytes = 0;
        var frames = 0;
        // Ends when the last tween does, so a tween that loops for ever would hang the benchmark.
        while (Tweens.RunningCount > 0)
        {
            // Each frame is timed by itself, which keeps the loop's own work out of the sum and
            // gives the worst frame.
            var t0 = watch.Elapsed.TotalMilliseconds;
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            EngineLoop.RunFrame();
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            var ms = watch.Elapsed.TotalMilliseconds - t0;
            frameMs += ms;
            worstMs = Math.Max(worstMs, ms);
            frames++;
        }
        // Runs after the figures are taken, so it counts neither as a frame nor in the bytes.
        EngineLoop.RunFrame(); // the ended tweens go back to the pool
        return frames;
    }
}
