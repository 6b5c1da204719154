using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>A sphere; its radius grows with the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override void UpdateShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var centre = t.TransformPoint(Center);
        shape.IsBox = false;
        shape.A = centre;
        shape.B = centre;
        shape.Radius = MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        shape.UpdateBounds();
    }
}
