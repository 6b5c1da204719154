using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The sign above a full stack: a red disc with a white exclamation mark, facing the camera.</summary>
public static class CarryArt
{
    /// <summary>How far the sign tips back from upright (radians), to face the game camera.</summary>
    public const float SignTilt = 0.93f;

    private static readonly Quaternion FaceCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public static Mesh FullSign => ArtCache.Get("FullSign", static () => Meshes.Merge("FullSign",
        new MeshPiece(Meshes.Cylinder(0.32f, 0.08f, 24), Vector3.Zero, FaceCamera, Vector3.One, Color.FromBytes(236, 72, 72)),
        new MeshPiece(Meshes.Box(0.1f, 0.28f, 0.04f), new Vector3(0, 0.06f, -0.05f), Color.White),
        new MeshPiece(Meshes.Sphere(0.06f, 10, 6), new Vector3(0, -0.16f, -0.05f), Color.White))).InCategory(DrawCategories.Markers);
}
