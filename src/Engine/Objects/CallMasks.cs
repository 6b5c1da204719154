using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SoapWorkshop.Engine;

/// <summary>Finds once per type which engine calls it overrides, so a behaviour that overrides nothing costs nothing per frame.</summary>
internal static class CallMasks
{
    private static readonly ConcurrentDictionary<Type, EngineCalls> masks = new();

    public static EngineCalls Of(Type type) => masks.GetOrAdd(type, Compute);

    private static EngineCalls Compute(Type type)
    {
        var mask = EngineCalls.None;
        if (Overrides(type, "BeforeFirstFrame")) mask |= EngineCalls.BeforeFirstFrame;
        if (Overrides(type, "EveryPhysicsStep")) mask |= EngineCalls.EveryPhysicsStep;
        if (Overrides(type, "EveryFrame")) mask |= EngineCalls.EveryFrame;
        if (Overrides(type, "LateInFrame")) mask |= EngineCalls.LateInFrame;
        if (Overrides(type, "FocusChanged")) mask |= EngineCalls.FocusChanged;
        return mask;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "A trimmed build keeps the game's assemblies whole (the executable roots them).")]
    private static bool Overrides(Type type, string name)
    {
        // The most derived declaration wins, so anything other than the base class means an override.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
