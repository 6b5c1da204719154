/*
 * Runs iterators that yield Wait values, kept in one list that each pass walks in start order.
 * Start runs a routine to its first yield; from then on Advance asks IsDue and has Step run it to
 * the next yield. Stopping only clears IsRunning, and Advance removes stopped entries after its
 * loop, so code run by a step can start or stop routines mid-pass.
 */
namespace SoapWorkshop.Engine;

/// <summary>Advances timed routines: physics waits after each physics step, the rest once a frame.</summary>
internal static class Routines
{
    private static readonly List<Routine> running = [];
    private static bool anyStopped;

    public static Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: \"{(owner.IsDestroyed ? "(destroyed)" : owner.Name)}\" is inactive.");
            routine.IsRunning = false;
            return routine;
        }
        // Added before the first step, which runs inside this call, so a StopAll made by that step
        // already finds the routine.
        running.Add(routine);
        Step(routine);
        return routine;
    }

    public static void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) Stop(r);
    }

    public static void StopAll(SceneObject obj)
    {
        foreach (var r in running)
            if (r.Owner.SceneObject == obj) Stop(r);
    }

    private static void Stop(Routine r)
    {
        r.IsRunning = false;
        anyStopped = true;
    }

    public static void AfterPhysicsStep() => Advance(physics: true);

    public static void InFrame() => Advance(physics: false);

    private static void Advance(bool physics)
    {
        // Routines started during the pass land past this bound and wait for a later one: with 3
        // listed, a fourth gets index 3 and is not visited.
        var end = running.Count;
        for (var i = 0; i < end; i++)
        {
            var r = running[i];
            if (r.IsRunning && !r.Owner.SceneObject.IsBeingDestroyed && IsDue(r, physics)) Step(r);
        }
        if (anyStopped || end != running.Count) running.RemoveAll(static r => !r.IsRunning);
        anyStopped = false;
    }

    /// <summary>
    /// The frame comparison keeps a routine from resuming in the frame it yielded in. Waits on
    /// another routine skip it, so they can end in the same pass if that routine finished earlier
    /// in the list.
    /// </summary>
    private static bool IsDue(Routine r, bool physics)
    {
        ref readonly var wait = ref r.Current;
        if (physics) return wait.Kind == WaitKind.PhysicsStep;
        return wait.Kind switch
        {
            WaitKind.NextFrame => r.YieldedFrame < Time.FrameCount,
            // Timed waits resume in a later frame at the earliest, even when they are 0 s long.
            WaitKind.GameSeconds => r.YieldedFrame < Time.FrameCount && Time.GameTime >= r.ResumeAt,
            WaitKind.RealSeconds => r.YieldedFrame < Time.FrameCount && Time.RealTimeSinceStartup >= r.ResumeAt,
            WaitKind.PhysicsStep => false,
            _ => IsOtherDue(r),
        };
    }

    // Waits on a condition, a routine or a tween, apart so the common waits above stay a short test.
    private static bool IsOtherDue(Routine r) => r.Current.Kind switch
    {
        WaitKind.Until => r.YieldedFrame < Time.FrameCount && Test(r),
        WaitKind.Routine => r.Current.Subject is not Routine { IsRunning: true },
        _ => r.YieldedFrame < Time.FrameCount && r.Current.TweenEnded,
    };

    private static bool Test(Routine r)
    {
        try { return (r.Current.Subject as Func<bool>)?.Invoke() ?? true; }
        catch (Exception e)
        {
            Lifecycle.Report(r.Owner, "routine condition", e);
            Stop(r);
            return false;
        }
    }

    private static void Step(Routine r)
    {
        bool more;
        try { more = r.Steps.MoveNext(); }
        catch (Exception e)
        {
            Lifecycle.Report(r.Owner, "routine", e);
            more = false;
        }
        // A step can stop its own routine; the wait it then yields is discarded.
        if (!more || !r.IsRunning)
        {
            Stop(r);
            return;
        }
        r.Current = r.Steps.Current;
        r.YieldedFrame = Time.FrameCount;
        // Counted from the yield: 0.5 s yielded at game time 10 gives 10.5, and the first later
        // frame at or past that resumes it.
        r.ResumeAt = r.Current.Kind switch
        {
            WaitKind.GameSeconds => Time.GameTime + r.Current.Amount,
            WaitKind.RealSeconds => Time.RealTimeSinceStartup + r.Current.Amount,
            _ => 0,
        };
    }

    public static void Reset() => running.Clear();
}
