using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>A box, oriented by its transform's full rotation.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void UpdateShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        shape.IsBox = true;
        shape.Center = t.TransformPoint(Center);
        shape.Rotation = t.Rotation;
        shape.HalfSize = Vector3.Abs(Size) * scale * 0.5f;
        shape.Radius = 0;
        shape.UpdateBounds();
    }
}
