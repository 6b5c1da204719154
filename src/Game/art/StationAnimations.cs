using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Animation controllers of the flower box lid and the one-item machines. A machine hums while "Running" is set
/// and plays its work once on the trigger "Transform"; its posed part is named <see cref="Moving"/>.
/// </summary>
public static class StationAnimations
{
    public const string Open = "Open", Running = "Running", Transform = "Transform";
    /// <summary>Part names: the lid, the machine's working part, the flower shown inside the grinder.</summary>
    public const string Lid = "Lid", Moving = "Moving", FlowerInside = "FlowerInside";
    /// <summary>How long one "Transform" plays; the consumed items' own animations last about as long.</summary>
    public const float WorkSeconds = 1.2f;

    private delegate void MachineMotion(AnimationPose pose, int part, float t, float strength);

    public static AnimatorController LidController { get; } = BuildLid();
    public static AnimatorController GrinderController { get; } = BuildMachine(GrinderMotion, withFlower: true);
    public static AnimatorController MoldController { get; } = BuildMachine(PressMotion, withFlower: false);
    public static AnimatorController FlaskController { get; } = BuildMachine(BubbleMotion, withFlower: false);
    public static AnimatorController RackController { get; } = BuildMachine(SwingMotion, withFlower: false);

    private static AnimatorController BuildLid()
    {
        var c = new AnimatorController();
        var lid = c.Part(Lid);
        var open = c.AddBool(Open);
        var layer = c.AddLayer();
        var closed = layer.AddState("Closed", 1, loop: true, (pose, _) => pose.SetLocalRotation(lid, Quaternion.Identity));
        var opened = layer.AddState("Opened", 1, loop: true, (pose, _) => pose.SetLocalRotation(lid, Pitch(105)));
        layer.AddTransition(closed, opened).When(open).BlendOver(0.25f);
        layer.AddTransition(opened, closed).WhenNot(open).BlendOver(0.25f);
        return c;
    }

    private static AnimatorController BuildMachine(MachineMotion motion, bool withFlower)
    {
        var c = new AnimatorController();
        var moving = c.Part(Moving);
        var flower = withFlower ? c.Part(FlowerInside) : -1;
        var running = c.AddBool(Running);
        var transform = c.AddTrigger(Transform);
        var layer = c.AddLayer();
        var idle = layer.AddState("Idle", 2, loop: true, (pose, t) =>
        {
            motion(pose, moving, t, 0);
            if (flower >= 0) pose.SetLocalScale(flower, Vector3.Zero);
        });
        var hum = layer.AddState("Running", 1, loop: true, (pose, t) =>
        {
            motion(pose, moving, t, 0.35f);
            if (flower >= 0) pose.SetLocalScale(flower, Vector3.Zero);
        });
        var work = layer.AddState("Transform", WorkSeconds, loop: false, (pose, t) =>
        {
            motion(pose, moving, t, 1);
            // The flower drops in, turns with the drum and is ground away.
            if (flower >= 0) pose.SetLocalScale(flower, Vector3.One * Bump(t, 0.15f, 0.75f));
        });
        layer.AddTransition(idle, hum).When(running).BlendOver(0.2f);
        layer.AddTransition(hum, idle).WhenNot(running).BlendOver(0.2f);
        layer.AddAnyStateTransition(work).When(transform).BlendOver(0.1f);
        layer.AddTransition(work, idle).AtExitTime(1).WhenNot(running).BlendOver(0.2f);
        layer.AddTransition(work, hum).AtExitTime(1).When(running).BlendOver(0.2f);
        return c;
    }

    // The drum turns: slowly while humming, several turns during a grind, with a shake of the whole drum.
    private static void GrinderMotion(AnimationPose pose, int part, float t, float strength)
    {
        var turns = strength >= 1 ? 4 * t : strength * t;
        var shake = strength >= 1 ? 0.02f * MathF.Sin(40 * t) : 0;
        pose.SetLocalRotation(part, pose.RestRotation(part) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Tau * turns));
        pose.SetLocalPosition(part, pose.RestPosition(part) + new Vector3(shake, 0, 0));
    }

    // The press comes down onto the mould, holds, and goes back up.
    private static void PressMotion(AnimationPose pose, int part, float t, float strength)
    {
        var down = strength >= 1 ? Bump(t, 0.3f, 0.7f) : 0.05f * strength * MathF.Sin(MathF.Tau * t);
        pose.SetLocalPosition(part, pose.RestPosition(part) - new Vector3(0, 0.75f * down, 0));
    }

    // The flask's content bubbles: a breathing swell, stronger while it boils.
    private static void BubbleMotion(AnimationPose pose, int part, float t, float strength)
    {
        var swell = 1 + (0.03f + 0.08f * strength) * MathF.Sin(MathF.Tau * (strength >= 1 ? 6 : 1) * t);
        pose.SetLocalScale(part, pose.RestScale(part) * new Vector3(swell, 2 - swell, swell));
    }

    // The rack's ladle sways on its hook, and swings out and back at each pour.
    private static void SwingMotion(AnimationPose pose, int part, float t, float strength)
    {
        var angle = strength >= 1 ? 0.6f * Bump(t, 0.25f, 0.6f) : 0.06f * (0.3f + strength) * MathF.Sin(MathF.Tau * t);
        pose.SetLocalRotation(part, pose.RestRotation(part) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
    }

    /// <summary>0 before <paramref name="rise"/> of the way, 1 between the two marks (smoothly reached), 0 again at the end.</summary>
    internal static float Bump(float t, float rise, float fall)
    {
        var up = Math.Clamp(t / rise, 0, 1);
        var down = Math.Clamp((1 - t) / (1 - fall), 0, 1);
        return Smooth(MathF.Min(up, down));
    }

    private static float Smooth(float x) => x * x * (3 - 2 * x);

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);
}
