using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// A capsule standing along the object's local up axis. <see cref="Height"/> is end to end, caps included; the
/// radius may change at any time and counts from the next physics step.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    internal override void UpdateShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var radius = MathF.Abs(Radius) * MathF.Max(scale.X, scale.Z);
        var half = MathF.Max(0, MathF.Abs(Height) * scale.Y * 0.5f - radius);
        var centre = t.TransformPoint(Center);
        var up = t.Up * half;
        shape.IsBox = false;
        shape.A = centre - up;
        shape.B = centre + up;
        shape.Radius = radius;
        shape.UpdateBounds();
    }
}
