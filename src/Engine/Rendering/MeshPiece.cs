using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>One piece of a merged mesh: a mesh, where it sits in the merged mesh, and its colour.</summary>
public readonly record struct MeshPiece(Mesh Mesh, Matrix4x4 Transform, Color Color)
{
    public MeshPiece(Mesh mesh, Vector3 position, Color color) : this(mesh, Matrix4x4.CreateTranslation(position), color) { }

    public MeshPiece(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
        : this(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color) { }
}
