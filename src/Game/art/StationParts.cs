using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Small pieces that every station model is made of: a drawn part, an empty point, a puff.</summary>
public static class StationParts
{
    /// <summary>A named child drawing <paramref name="mesh"/>; animators find moving parts by this name.</summary>
    public static SceneObject Part(string name, Mesh mesh, Transform parent, Vector3 localPosition) =>
        Art.Model(name, mesh, parent, localPosition);

    /// <summary>An empty child marking a place (a slot, where an item goes inside, where a product is made).</summary>
    public static Transform Point(string name, Transform parent, Vector3 localPosition)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = localPosition;
        return point.Transform;
    }

    /// <summary>A one-shot burst of soft particles, played by whoever owns it.</summary>
    public static ParticleEffect Puff(string name, Transform parent, Vector3 localPosition, int count = 14)
    {
        var fx = new SceneObject(name, parent);
        fx.Transform.LocalPosition = localPosition;
        var effect = fx.AddComponent<ParticleEffect>();
        effect.PlayWhenEnabled = false;
        effect.Duration = 0.3f;
        effect.EmissionRate = 0;
        effect.Burst = count;
        effect.StartLifetime = 0.6f;
        effect.StartSpeed = 1.8f;
        effect.StartSize = 0.16f;
        effect.ConeAngle = 40;
        effect.Gravity = 0.4f;
        return effect;
    }

    /// <summary>A billboard-like sprite above a station, leaning back towards the camera.</summary>
    public static SpriteRenderer Sign(string name, Sprite sprite, Transform parent, Vector3 localPosition)
    {
        var sign = new SceneObject(name, parent);
        sign.Transform.LocalPosition = localPosition;
        sign.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f);
        sign.Transform.LocalScale = new Vector3(0.65f);
        var renderer = sign.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>A conveyor belt from <paramref name="from"/> to <paramref name="to"/> (local, on the floor), its top scrolling.</summary>
    public static MeshRenderer Belt(Transform parent, Vector3 from, Vector3 to, float height)
    {
        var along = to - from;
        var belt = new SceneObject("Belt", parent);
        belt.Transform.LocalPosition = (from + to) / 2 + new Vector3(0, height, 0);
        belt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-along.Z, along.X));
        belt.Transform.LocalScale = new Vector3(along.Length(), 1, 1);
        Art.Model("Frame", StationMeshes.BeltFrame, belt.Transform, Vector3.Zero);
        var top = Art.Model("Top", StationMeshes.BeltTop, belt.Transform, new Vector3(0, 0.005f, 0), Art.Lit, StationMaterials.Belt);
        return top.GetComponent<MeshRenderer>()!;
    }
}
