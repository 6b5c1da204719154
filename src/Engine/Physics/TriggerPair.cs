namespace SoapWorkshop.Engine;

/// <summary>Two colliders as registered at the time they met; a re-registration makes a different pair.</summary>
internal readonly struct TriggerPair : IEquatable<TriggerPair>
{
    public readonly Collider A;
    public readonly Collider B;
    private readonly int versionA;
    private readonly int versionB;

    public TriggerPair(Collider first, Collider second)
    {
        if (first.serial > second.serial) (first, second) = (second, first);
        A = first;
        B = second;
        versionA = first.version;
        versionB = second.version;
    }

    /// <summary>Both colliders are still registered as they were when the pair was made, and neither is being destroyed.</summary>
    public bool IsCurrent => Live(A, versionA) && Live(B, versionB);

    private static bool Live(Collider c, int version) => c.IsRegistered && c.version == version && !c.SceneObject.IsBeingDestroyed;

    public bool Equals(TriggerPair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B) && versionA == other.versionA && versionB == other.versionB;

    public override bool Equals(object? obj) => obj is TriggerPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A.serial, B.serial, versionA, versionB);
}
