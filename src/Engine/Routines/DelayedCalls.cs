/*
 * Keeps timed calls in one unsorted list and runs them against the game clock. Both Schedule forms
 * append an entry stamped with a due time and a rising order number; RunDue then repeatedly takes
 * out the earliest due entry and invokes it. Calls by name use a compiled delegate cached by type
 * and name, which Reset leaves in place while it clears the list and the counter.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

namespace SoapWorkshop.Engine;

/// <summary>
/// Calls of a behaviour's method by name, or of a callback with state, after some game time. They follow the time
/// scale, are dropped when their object is destroyed or when cancelled, and still fire while the object is inactive.
/// </summary>
internal static class DelayedCalls
{
    /// <summary>
    /// A call by name fills Method and ByName; a state call leaves both null and is run through
    /// WithState.
    /// </summary>
    private readonly record struct Entry(Behaviour Target, string? Method, double Due, long Order, Action<Behaviour>? ByName, StateCall WithState);

    /// <summary>
    /// A null value records that a type lacks the method, so the lookup is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> methods = new();
    private static readonly List<Entry> pending = [];
    private static long order;

    public static void Schedule(Behaviour target, string methodName, float seconds)
    {
        if (target.IsDestroyed) return;
        var call = methods.GetOrAdd((target.GetType(), methodName), static key => Compile(key.Item1, key.Item2));
        if (call is null)
        {
            Log.Warning($"{target.GetType().Name} has no method \"{methodName}\" without parameters to call later.");
            return;
        }
        // A negative delay counts as 0: at game time 10, a delay of 2.5 is due at 12.5 and one of
        // -1 at 10.
        pending.Add(new Entry(target, methodName, Time.GameTime + Math.Max(0, seconds), order++, call, default));
    }

    public static void Schedule(Behaviour owner, StateCall call, float seconds)
    {
        if (owner.IsDestroyed) return;
        pending.Add(new Entry(owner, null, Time.GameTime + Math.Max(0, seconds), order++, null, call));
    }

    /// <summary>
    /// A null name removes state calls too; a given name cannot match them, as their Method is
    /// null.
    /// </summary>
    public static void Cancel(Behaviour target, string? methodName)
    {
        // Every destroy comes here, so no closure: walk back and remove in place.
        for (var i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Target == target && (methodName is null || pending[i].Method == methodName)) pending.RemoveAt(i);
    }

    public static bool IsPending(Behaviour target, string methodName)
    {
        foreach (var e in pending)
            if (e.Target == target && e.Method == methodName) return true;
        return false;
    }

    /// <summary>Runs the calls that are due, earliest first; a call scheduled now for 0 s waits for the next frame.</summary>
    public static void RunDue()
    {
        // With order at 7, calls scheduled by the callbacks below get 7 or more and are passed
        // over, so one that reschedules itself for 0 s cannot keep this loop going.
        var limit = order;
        while (TryTakeDue(limit, out var entry))
        {
            if (entry.Target.IsDestroyed || entry.Target.SceneObject.IsBeingDestroyed) continue;
            try
            {
                if (entry.ByName is { } byName) byName(entry.Target);
                else entry.WithState.Invoke();
            }
            catch (Exception e) { Lifecycle.Report(entry.Target, $"delayed call {entry.Method ?? "with state"}", e); }
        }
    }

    /// <summary>
    /// Searches afresh for each call, because a callback may add or cancel entries and shift the
    /// indexes.
    /// </summary>
    private static bool TryTakeDue(long limit, out Entry due)
    {
        var best = -1;
        for (var i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            if (e.Due > Time.GameTime || e.Order >= limit) continue;
            // Equal due times run in the order they were scheduled.
            if (best < 0 || e.Due < pending[best].Due || e.Due == pending[best].Due && e.Order < pending[best].Order) best = i;
        }
        if (best < 0)
        {
            due = default;
            return false;
        }
        due = pending[best];
        pending.RemoveAt(best);
        return true;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "A trimmed build keeps the game's assemblies whole (the executable roots them).")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "A trimmed build keeps the game's assemblies whole (the executable roots them).")]
    private static Action<Behaviour>? Compile(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? method = null;
        // Walks up the base types because reflection on a derived type does not return a base
        // class's private methods; the most derived match wins.
        for (var t = type; t is not null && method is null; t = t.BaseType)
            method = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (method is null) return null;
        var p = Expression.Parameter(typeof(Behaviour));
        return Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(p, type), method), p).Compile();
    }

    public static void Reset()
    {
        pending.Clear();
        order = 0;
    }
}
