using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Keeps its object at the offset from the target it had before its first frame; the rotation is left alone.</summary>
public sealed class SimpleCameraFollow : Behaviour
{
    /// <summary>Level data.</summary>
    public Transform target = null!;
    private Vector3 offset;

    protected override void BeforeFirstFrame() => offset = Transform.Position - target.Position;

    protected override void EveryFrame() => Transform.Position = target.Position + offset;
}
