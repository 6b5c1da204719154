using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>What one motion wrote this frame, part by part and channel by channel.</summary>
internal sealed class PoseBuffer(int parts)
{
    public const byte PositionSet = 1;
    public const byte RotationSet = 2;
    public const byte ScaleSet = 4;

    public readonly Vector3[] Positions = new Vector3[parts];
    public readonly Quaternion[] Rotations = new Quaternion[parts];
    public readonly Vector3[] Scales = new Vector3[parts];
    public readonly byte[] Written = new byte[parts];

    public void Clear() => Array.Clear(Written);
}
