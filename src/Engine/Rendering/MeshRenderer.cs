namespace SoapWorkshop.Engine;

/// <summary>Draws the mesh of the <see cref="MeshSlot"/> on the same object with the object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshSlot? slot;

    public override Mesh? Mesh => (slot ??= GetComponent<MeshSlot>())?.Mesh;
}
