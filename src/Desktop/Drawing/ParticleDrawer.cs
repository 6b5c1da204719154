using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>Draws every live effect's particles as soft round dots facing the camera, fading out over their last third of life.</summary>
internal sealed class ParticleDrawer(GpuTextures textures)
{
    private readonly Sprite dot = SoftDot();

    /// <summary>Particles the last <see cref="Draw"/> drew.</summary>
    public int Drawn { get; private set; }

    /// <summary>In 3D mode, with depth writes off; <paramref name="right"/> and <paramref name="up"/> are the camera's axes in engine space.</summary>
    public void Draw(Vector3 right, Vector3 up)
    {
        var effects = RenderLists.Particles;
        Drawn = 0;
        if (effects.Count == 0) return;
        var texture = textures.Get(dot).Id;
        var r = WorldAxes.Direction(right);
        var u = WorldAxes.Direction(up);
        Rlgl.DisableBackfaceCulling();
        for (var e = 0; e < effects.Count; e++)
        {
            Drawn += effects[e].Particles.Length;
            foreach (ref readonly var p in effects[e].Particles)
            {
                var life = p.Lifetime > 0 ? p.Age / p.Lifetime : 1;
                var fade = life < 2f / 3 ? 1 : (1 - life) * 3;
                var c = Quads.ToBytes(p.Color.WithAlpha(p.Color.A * fade));
                var centre = WorldAxes.Point(p.Position);
                var half = p.Size * 0.5f;
                // The quad's own axes are the camera's, so the dot always faces it.
                var m = new Matrix4x4(
                    r.X * half, r.Y * half, r.Z * half, 0,
                    u.X * half, u.Y * half, u.Z * half, 0,
                    0, 0, 1, 0,
                    centre.X, centre.Y, centre.Z, 1);
                Quads.Rect(texture, m, -Vector2.One, Vector2.One, Vector2.Zero, Vector2.One, c);
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Sprite SoftDot()
    {
        const int size = 32;
        var s = new Sprite("Particle", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size * 0.5f)) / (size * 0.5f);
                var a = Math.Clamp(1 - d, 0, 1);
                s.SetPixel(x, y, new Engine.Color(1, 1, 1, MathF.Min(1, a * 2.2f)));
            }
        }
        return s;
    }
}
