using System.Numerics;
using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>Immediate-mode textured quads and triangles through the library's batch, corners mapped by a matrix.</summary>
internal static class Quads
{
    private const int QuadMode = 0x0007;
    private const int TriangleMode = 0x0004;

    /// <summary>An axis-aligned rectangle in local units (min bottom-left), its texture corners, mapped to the draw space.</summary>
    public static void Rect(uint texture, in Matrix4x4 toTarget, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(QuadMode);
        // After the mode: a change of mode starts a new batch entry with the default texture.
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(toTarget, new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        Corner(toTarget, min, uvMin);
        Corner(toTarget, new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        Corner(toTarget, max, uvMax);
        Rlgl.End();
    }

    public static void Triangle(uint texture, in Matrix4x4 toTarget, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin(TriangleMode);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(toTarget, a, uvA);
        Corner(toTarget, b, uvB);
        Corner(toTarget, c, uvC);
        Rlgl.End();
    }

    private static void Corner(in Matrix4x4 m, Vector2 local, Vector2 uv)
    {
        var p = Vector3.Transform(new Vector3(local, 0), m);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public static Matrix4x4 From2D(in Matrix3x2 m) => new(
        m.M11, m.M12, 0, 0,
        m.M21, m.M22, 0, 0,
        0, 0, 1, 0,
        m.M31, m.M32, 0, 1);

    public static Color ToBytes(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
