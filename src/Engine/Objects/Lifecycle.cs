namespace SoapWorkshop.Engine;

/// <summary>
/// Keeps behaviours' creation, enable/disable and per-call lists in step with their flags and their objects' activity,
/// and dispatches the engine calls. One failing behaviour is logged with its object and type; the frame goes on.
/// </summary>
internal static class Lifecycle
{
    internal static readonly CallList Starting = new(0);
    internal static readonly CallList Physics = new(1);
    internal static readonly CallList Frame = new(2);
    internal static readonly CallList Late = new(3);
    internal static readonly CallList Focus = new(4);

    private static int deferDepth;
    private static readonly List<Behaviour> deferred = [];

    /// <summary>Creation code waits while a hierarchy is being built (templates, scenes), then runs for all of it.</summary>
    public static void BeginDeferral() => deferDepth++;

    public static void EndDeferral()
    {
        if (--deferDepth > 0) return;
        // Creation code may build more hierarchies (copying a template defers again), so take the batch first.
        while (deferred.Count > 0)
        {
            var batch = deferred.ToArray();
            deferred.Clear();
            foreach (var b in batch)
            {
                b.queuedForCreation = false;
                Refresh(b);
            }
        }
    }

    /// <summary>
    /// Brings a behaviour's state in line with its object: create, enable or disable as needed. With
    /// <paramref name="createNow"/> its creation code runs at once, even while a hierarchy is being built.
    /// </summary>
    public static void Refresh(Behaviour b, bool createNow = false)
    {
        if (b.IsDestroyed) return;
        var obj = b.SceneObject;
        var activeHere = obj.ActiveInHierarchy && !obj.destroyPending;
        if (!b.created)
        {
            if (!activeHere) return;
            if (deferDepth > 0 && !createNow)
            {
                if (!b.queuedForCreation) { b.queuedForCreation = true; deferred.Add(b); }
                return;
            }
            b.created = true;
            Guard(b, "creation", static x => x.CallAtCreation());
            if (b.IsDestroyed) return;
            activeHere = obj.ActiveInHierarchy && !obj.destroyPending;
        }
        var shouldBeLive = activeHere && b.Enabled;
        if (shouldBeLive == b.live) return;
        b.live = shouldBeLive;
        if (shouldBeLive)
        {
            AddToLists(b);
            Guard(b, "enable", static x => x.CallWhenEnabled());
        }
        else
        {
            RemoveFromLists(b);
            Guard(b, "disable", static x => x.CallWhenDisabled());
        }
    }

    private static void AddToLists(Behaviour b)
    {
        if (!b.started) Starting.Add(b);
        if ((b.mask & EngineCalls.EveryPhysicsStep) != 0) Physics.Add(b);
        if ((b.mask & EngineCalls.EveryFrame) != 0) Frame.Add(b);
        if ((b.mask & EngineCalls.LateInFrame) != 0) Late.Add(b);
        if ((b.mask & EngineCalls.FocusChanged) != 0) Focus.Add(b);
    }

    private static void RemoveFromLists(Behaviour b)
    {
        Starting.Remove(b);
        Physics.Remove(b);
        Frame.Remove(b);
        Late.Remove(b);
        Focus.Remove(b);
    }

    /// <summary>Runs the before-first-frame call if it has not run yet.</summary>
    public static void EnsureStarted(Behaviour b)
    {
        if (b.started) return;
        b.started = true;
        Starting.Remove(b);
        if ((b.mask & EngineCalls.BeforeFirstFrame) != 0) Guard(b, "before-first-frame", static x => x.CallBeforeFirstFrame());
    }

    public static void RunStarts() => Starting.Dispatch(static (b, _) =>
    {
        if (!b.SceneObject.destroyPending) EnsureStarted(b);
    }, 0);

    public static void RunPhysicsStep() => Physics.Dispatch(static (b, _) =>
    {
        if (b.SceneObject.destroyPending) return;
        EnsureStarted(b);
        if (b.live) Guard(b, "physics step", static x => x.CallEveryPhysicsStep());
    }, 0);

    public static void RunFrame() => Frame.Dispatch(static (b, _) =>
    {
        if (b.SceneObject.destroyPending) return;
        EnsureStarted(b);
        if (b.live) Guard(b, "frame", static x => x.CallEveryFrame());
    }, 0);

    public static void RunLate() => Late.Dispatch(static (b, _) =>
    {
        if (b.SceneObject.destroyPending) return;
        EnsureStarted(b);
        if (b.live) Guard(b, "late frame", static x => x.CallLateInFrame());
    }, 0);

    public static void RunFocus(bool hasFocus) => Focus.Dispatch(static (b, focus) =>
    {
        try { b.CallFocusChanged(focus); }
        catch (Exception e) { Report(b, "focus", e); }
    }, hasFocus);

    public static void Guard(Behaviour b, string call, Action<Behaviour> action)
    {
        try { action(b); }
        catch (Exception e) { Report(b, call, e); }
    }

    public static void Report(Component c, string call, Exception e)
    {
        var name = c.IsDestroyed ? "(destroyed)" : c.Name;
        Log.Error($"{c.GetType().Name} on \"{name}\" failed in its {call} call: {e}");
    }

    /// <summary>Forgets every list; used when the engine starts over.</summary>
    public static void Reset()
    {
        Starting.Clear();
        Physics.Clear();
        Frame.Clear();
        Late.Clear();
        Focus.Clear();
        deferred.Clear();
        deferDepth = 0;
    }
}
