using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A workshop's celebration: confetti that leaves from over the player's head.</summary>
public static class CelebrationBuilder
{
    /// <summary>The celebration of a workshop selling <paramref name="product"/>, its confetti over <paramref name="player"/>.</summary>
    public static Celebration Build(Transform player, ItemTypes product) => Template.Build(() =>
    {
        var root = new SceneObject("Celebration");
        var fx = new SceneObject("Confetti", player);
        fx.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        var effect = fx.AddComponent<ParticleEffect>();
        effect.PlayWhenEnabled = false;
        effect.Duration = 0.2f;
        effect.EmissionRate = 0;
        effect.StartLifetime = 1.2f;
        effect.StartSpeed = 4.5f;
        effect.StartSize = 0.22f;
        effect.ConeAngle = 55;
        effect.Gravity = 0.9f;
        effect.MaxParticles = Celebration.WinBurst;
        effect.StartColor = ParticleColor.Between(ArrowArt.Fill, Palette.Confetti);
        var celebration = root.AddComponent<Celebration>();
        celebration.confetti = effect;
        celebration.product = product;
        return celebration;
    });
}
