using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Turns its object every frame, after the per-frame updates, so its forward axis points at the main camera.</summary>
public sealed class Billboard : Behaviour
{
    private Transform? camera;
    private Transform t = null!;

    protected override void BeforeFirstFrame()
    {
        camera = CameraController.mainCamera.Value?.Transform;
        t = Transform;
    }

    protected override void LateInFrame()
    {
        if (camera is null) return;
        t.Rotation = Rotations.LookRotation(camera.Position - t.Position, Vector3.UnitY);
    }
}
