using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// What a motion writes to: local position, rotation and scale of the controller's parts (by the index from
/// <see cref="AnimatorController.Part"/>), with the parts' rest pose and the parameters to read from.
/// While two states blend, each writes its own pose and the animator mixes them.
/// </summary>
public sealed class AnimationPose
{
    private readonly Vector3[] restPositions;
    private readonly Quaternion[] restRotations;
    private readonly Vector3[] restScales;
    internal PoseBuffer buffer;

    internal AnimationPose(Animator animator, Vector3[] restPositions, Quaternion[] restRotations, Vector3[] restScales, PoseBuffer buffer)
    {
        Animator = animator;
        this.restPositions = restPositions;
        this.restRotations = restRotations;
        this.restScales = restScales;
        this.buffer = buffer;
    }

    /// <summary>The animator being posed; motions may read its parameters.</summary>
    public Animator Animator { get; }

    public Vector3 RestPosition(int part) => restPositions[part];

    public Quaternion RestRotation(int part) => restRotations[part];

    public Vector3 RestScale(int part) => restScales[part];

    public void SetLocalPosition(int part, Vector3 position)
    {
        buffer.Positions[part] = position;
        buffer.Written[part] |= PoseBuffer.PositionSet;
    }

    public void SetLocalRotation(int part, Quaternion rotation)
    {
        buffer.Rotations[part] = rotation;
        buffer.Written[part] |= PoseBuffer.RotationSet;
    }

    public void SetLocalScale(int part, Vector3 scale)
    {
        buffer.Scales[part] = scale;
        buffer.Written[part] |= PoseBuffer.ScaleSet;
    }
}
