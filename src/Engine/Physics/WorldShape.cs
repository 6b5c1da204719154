using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// A collider placed in the world: an oriented box, or a rounded segment (a sphere when both ends meet, else a
/// capsule), with the world-space box around it.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfSize;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public void UpdateBounds()
    {
        if (IsBox)
        {
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            var extent = new Vector3(
                MathF.Abs(m.M11) * HalfSize.X + MathF.Abs(m.M21) * HalfSize.Y + MathF.Abs(m.M31) * HalfSize.Z,
                MathF.Abs(m.M12) * HalfSize.X + MathF.Abs(m.M22) * HalfSize.Y + MathF.Abs(m.M32) * HalfSize.Z,
                MathF.Abs(m.M13) * HalfSize.X + MathF.Abs(m.M23) * HalfSize.Y + MathF.Abs(m.M33) * HalfSize.Z);
            Min = Center - extent;
            Max = Center + extent;
        }
        else
        {
            var r = new Vector3(Radius);
            Min = Vector3.Min(A, B) - r;
            Max = Vector3.Max(A, B) + r;
        }
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;
}
