namespace SoapWorkshop.Engine;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshSlot : Component
{
    public Mesh? Mesh { get; set; }
}
