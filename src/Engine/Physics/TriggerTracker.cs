using System.Runtime.InteropServices;

namespace SoapWorkshop.Engine;

/// <summary>
/// Remembers which trigger pairs overlapped in the last step and turns this step's overlaps into enter, stay and
/// leave calls. A pair whose collider was deactivated or destroyed in between is dropped without a leave call.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Phase : byte { Enter, Stay, Leave }

    private readonly Dictionary<TriggerPair, int> pairs = [];
    private readonly List<(TriggerPair Pair, Phase Phase)> events = [];
    private int step = 1;

    public int PairCount => pairs.Count;

    public void Found(Collider a, Collider b)
    {
        var pair = new TriggerPair(a, b);
        ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, pair, out var existed);
        seen = step;
        events.Add((pair, existed ? Phase.Stay : Phase.Enter));
    }

    /// <summary>Adds the leave calls, then makes every call of this step.</summary>
    public void Dispatch()
    {
        foreach (var (pair, seen) in pairs)
        {
            if (seen == step) continue;
            pairs.Remove(pair);
            if (pair.IsCurrent) events.Add((pair, Phase.Leave));
        }
        // Calls may switch colliders off; those that went are skipped for the rest of the step.
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            if (!pair.IsCurrent) continue;
            Deliver(pair.A, pair.B, phase);
            Deliver(pair.B, pair.A, phase);
        }
        events.Clear();
        step++;
    }

    public void Clear()
    {
        pairs.Clear();
        events.Clear();
    }

    // The collider's own object hears it, and so does its body's object when that is another one.
    private static void Deliver(Collider self, Collider other, Phase phase)
    {
        var own = self.SceneObject;
        Send(own, other, phase);
        var bodyObject = self.AttachedBody?.SceneObject;
        if (bodyObject is not null && bodyObject != own) Send(bodyObject, other, phase);
    }

    private static void Send(SceneObject target, Collider other, Phase phase)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            // Objects made since the last frame meet triggers before the frame's before-first-frame calls.
            Lifecycle.EnsureStarted(b);
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: b.CallTriggerEntered(other); break;
                    case Phase.Stay: b.CallTriggerStayed(other); break;
                    default: b.CallTriggerLeft(other); break;
                }
            }
            catch (Exception e)
            {
                Lifecycle.Report(b, "trigger", e);
            }
        }
    }
}
