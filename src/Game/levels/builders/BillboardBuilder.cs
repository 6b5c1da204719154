using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A world-space panel that faces the camera wherever it is (price tags, the request bubble). The billboard
/// points its forward axis at the camera; the panel under it is turned round, as a canvas is read from behind its
/// forward axis. It starts turned as the level's camera looks, so the first frame reads right too.
/// </summary>
public static class BillboardBuilder
{
    /// <summary>Builds the billboard at <paramref name="localPosition"/> under <paramref name="parent"/>; returns the panel inside it.</summary>
    public static Transform Build(string name, Transform parent, Vector3 localPosition)
    {
        var facing = new SceneObject(name + "Billboard", parent);
        facing.Transform.LocalPosition = localPosition;
        facing.Transform.Rotation = Rotations.LookRotation(WorkshopLayout.CameraOffset, Vector3.UnitY);
        facing.AddComponent<Billboard>();
        var panel = new SceneObject(name, facing.Transform);
        panel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return panel.Transform;
    }
}
