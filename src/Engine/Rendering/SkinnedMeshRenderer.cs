namespace SoapWorkshop.Engine;

/// <summary>A renderer that holds its own mesh (characters' bodies); drawn like a mesh renderer with its object's transform.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? SharedMesh { get; set; }

    public override Mesh? Mesh => SharedMesh;
}
