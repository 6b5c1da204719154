using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Every mixer's controller, named after the blender it was made for: the first ingredient (the part
/// <see cref="Water"/>) and the second (<see cref="Powder"/>) fill the vessel (<see cref="Jar"/>) as they arrive,
/// "Mix" spins the stirrer (<see cref="Blade"/>) while the mix (<see cref="Mixture"/>) grows in place of both,
/// "Empty" drains the vessel.
/// </summary>
public static class BlenderAnimations
{
    public const string WaterToBlender = "WaterToBlender", WaterToPowder = "WaterToPowder", PowderToWater = "PowderToWater",
        PowderToBlender = "PowderToBlender", Mix = "Mix", Empty = "Empty", SwitchToEmptyBlender = "SwitchToEmptyBlender";
    public const string Water = "Water", Powder = "Powder", Mixture = "Mixture", Blade = "Blade", Jar = "Jar";

    private static readonly int water, powder, mixture, blade, jar;

    public static AnimatorController Controller { get; } = new();

    static BlenderAnimations()
    {
        var c = Controller;
        water = c.Part(Water);
        powder = c.Part(Powder);
        mixture = c.Part(Mixture);
        blade = c.Part(Blade);
        jar = c.Part(Jar);
        var layer = c.AddLayer();
        var empty = layer.AddState("Empty", 1, loop: true, (p, _) => Fill(p, 0, 0, 0));
        var hasWater = layer.AddState("Water", 1, loop: true, (p, t) => Fill(p, 1, 0, 0, Ripple(t)));
        var hasPowder = layer.AddState("Powder", 1, loop: true, (p, _) => Fill(p, 0, 1, 0));
        var both = layer.AddState("WaterAndPowder", 1, loop: true, (p, t) => Fill(p, 1, 1, 0, Ripple(t)));
        var mixing = layer.AddState("Mixing", 0.5f, loop: true, Mixing);
        var emptying = layer.AddState("Emptying", 0.4f, loop: false, (p, t) => Fill(p, 0, 0, 1 - t));

        On(layer, c.AddTrigger(WaterToBlender), hasWater, 0.5f);
        On(layer, c.AddTrigger(WaterToPowder), both, 0.5f);
        On(layer, c.AddTrigger(PowderToWater), both, 0.5f);
        On(layer, c.AddTrigger(PowderToBlender), hasPowder, 0.5f);
        On(layer, c.AddTrigger(Mix), mixing, 0.4f);
        On(layer, c.AddTrigger(Empty), emptying, 0.05f);
        On(layer, c.AddTrigger(SwitchToEmptyBlender), empty, 0.3f);
        layer.AddTransition(emptying, empty).AtExitTime(1);
    }

    private static void On(AnimatorLayer layer, int trigger, AnimatorState to, float blend) =>
        layer.AddAnyStateTransition(to).When(trigger).BlendOver(blend);

    private static void Mixing(AnimationPose p, float t)
    {
        Fill(p, 0, 0, 1);
        p.SetLocalRotation(blade, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * 3 * t));
        p.SetLocalRotation(jar, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.03f * MathF.Sin(MathF.Tau * 2 * t)));
    }

    // Each content is shown by its height in the jar; a hidden one is flattened to nothing.
    private static void Fill(AnimationPose p, float waterLevel, float powderLevel, float mixLevel, float ripple = 0)
    {
        p.SetLocalScale(water, Level(waterLevel) + new Vector3(0, ripple, 0));
        p.SetLocalScale(powder, Level(powderLevel) * new Vector3(1.3f, 1, 1.3f));
        // The mix is a flat pool; stretched up, it fills the jar.
        p.SetLocalScale(mixture, Level(mixLevel) * new Vector3(1.3f, 6, 1.3f));
        p.SetLocalRotation(blade, Quaternion.Identity);
        p.SetLocalRotation(jar, Quaternion.Identity);
    }

    private static Vector3 Level(float level) => level <= 0 ? Vector3.Zero : new Vector3(1, level, 1);

    private static float Ripple(float t) => 0.02f * MathF.Sin(MathF.Tau * t);
}
