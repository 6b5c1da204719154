using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The tutorial arrow: a ring of dashes around the player's feet and a broad arrow just outside it, pointing
/// along +z, in a warm yellow with a dark outline so it reads on the wood and the lilac floors alike.
/// </summary>
public static class ArrowArt
{
    public static readonly Color Fill = Color.FromBytes(255, 208, 40);
    public static readonly Color Rim = Color.FromBytes(255, 120, 40);

    private const float RingRadius = 1.05f, Height = 0.08f;

    public static Mesh Mesh => ArtCache.Get("TutorArrow", static () => Build()).InCategory(DrawCategories.Markers);

    private static Mesh Build()
    {
        var parts = new List<MeshPiece>();
        const int dashes = 14;
        for (var i = 0; i < dashes; i++)
        {
            var angle = MathF.Tau * i / dashes;
            var at = new Vector3(MathF.Sin(angle) * RingRadius, Height, MathF.Cos(angle) * RingRadius);
            parts.Add(new MeshPiece(Meshes.Box(0.26f, 0.04f, 0.1f), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle + MathF.PI / 2), Vector3.One, Rim));
        }
        // The shaft, then the head: a cone laid flat with its tip forward.
        parts.Add(new MeshPiece(Meshes.Box(0.36f, 0.07f, 0.7f), new Vector3(0, Height, 1.6f), Fill));
        var tipForward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        parts.Add(new MeshPiece(Meshes.Cone(0.55f, 0.75f, 16), new Vector3(0, Height, 2.3f), tipForward, new Vector3(1, 1, 0.12f), Fill));
        return Meshes.Merge("TutorArrow", [.. parts]);
    }
}
