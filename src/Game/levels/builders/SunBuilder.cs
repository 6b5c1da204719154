using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Soft daylight: one sun and the ambient light of the scene.</summary>
public static class SunBuilder
{
    public sealed record Data
    {
        /// <summary>Where the daylight travels: down, a little away from the camera and to the right.</summary>
        public Vector3 Direction { get; init; } = Vector3.Normalize(new Vector3(0.35f, -1, 0.55f));
        public Color Color { get; init; } = new(1, 0.96f, 0.9f);
        public float Intensity { get; init; } = 0.62f;
        public Color Ambient { get; init; } = new(0.56f, 0.56f, 0.6f);
    }

    public static Light Build(Data data) => Template.Build(() =>
    {
        Lighting.Ambient = data.Ambient;
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(data.Direction, Vector3.UnitZ);
        var light = sun.AddComponent<Light>();
        light.Color = data.Color;
        light.Intensity = data.Intensity;
        return light;
    });
}
