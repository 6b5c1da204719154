using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>On request, turns its object so that its up axis points at the target (or away from it).</summary>
public sealed class LookAt : Behaviour
{
    /// <summary>Level data.</summary>
    public Transform target = null!;
    /// <summary>Level data.</summary>
    public bool reverse;

    /// <summary>For the level data to bind to an event.</summary>
    public void SetRotation()
    {
        var d = target.Position - Transform.Position;
        d = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        if (reverse) d = -d;
        Transform.Rotation = Rotations.LookRotation(target.Up, d);
    }
}
