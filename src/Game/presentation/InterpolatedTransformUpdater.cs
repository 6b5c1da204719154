using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Closes each physics step for the frame-interpolation component on the same object, so it is drawn smoothly between steps.</summary>
public sealed class InterpolatedTransformUpdater : Behaviour
{
    private FrameInterpolation m_interpolatedTransform = null!;

    protected override void AtCreation() => m_interpolatedTransform = GetComponent<FrameInterpolation>()!;

    protected override void EveryPhysicsStep() => m_interpolatedTransform.RecordStepPose();
}
