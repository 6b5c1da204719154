using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Gives every lower detail level below a rigid body the materials of its "_LOD0" model.</summary>
public sealed class LOD_MatCopy : Behaviour
{
    /// <summary>A set-up step for building levels.</summary>
    public void CopyLOD0Mat() =>
        LodSource.ForEachTarget(SceneObject, static (source, target) => target.SharedMaterials = [.. source.SharedMaterials]);
}
