using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Gives every lower detail level below a rigid body the placement of its "_LOD0" model.</summary>
public sealed class LOD_TransformCopy : Behaviour
{
    /// <summary>A set-up step for building levels.</summary>
    public void CopyLOD0Transform() => LodSource.ForEachTarget(SceneObject, static (source, target) =>
    {
        var from = source.Transform;
        var to = target.Transform;
        to.SetPositionAndRotation(from.Position, from.Rotation);
        to.LocalScale = from.LocalScale;
    });
}
