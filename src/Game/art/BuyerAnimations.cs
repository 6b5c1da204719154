/*
 * Builds one shared controller in the static constructor: it registers body parts and two
 * parameters, then links three states whose pose functions are Idle, Walk and Cheer. Each pose
 * function takes its progress t and writes part transforms as offsets from the rest pose, so
 * nothing accumulates between calls. Callers steer it through the parameter names and Controller;
 * the pose functions depend on the part handles stored by the constructor.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The buyers' animation controller: stand, walk while "Walking" is set, and a cheer (a hop with both arms
/// up) on the trigger "Happy", from any state, back to standing when it is over.
/// </summary>
public static class BuyerAnimations
{
    public const string Walking = "Walking";
    public const string Happy = "Happy";
    public const float CheerSeconds = 0.9f;
    private const float StrideSeconds = 0.7f, BlendSeconds = 0.15f;

    /// <summary>
    /// Assigned once in the static constructor and read by the pose functions when they run.
    /// </summary>
    private static readonly int hips, torso, head, armLeft, armRight, legLeft, legRight;
    private static readonly AnimatorController controller = new();

    static BuyerAnimations()
    {
        hips = controller.Part("Hips");
        torso = controller.Part("Torso");
        head = controller.Part("Head");
        armLeft = controller.Part("ArmLeft");
        armRight = controller.Part("ArmRight");
        legLeft = controller.Part("LegLeft");
        legRight = controller.Part("LegRight");

        var walking = controller.AddBool(Walking);
        var happy = controller.AddTrigger(Happy);

        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle", 2.8f, loop: true, Idle);
        var walk = layer.AddState("Walk", StrideSeconds, loop: true, Walk);
        var cheer = layer.AddState("Cheer", CheerSeconds, loop: false, Cheer);
        layer.AddTransition(idle, walk).When(walking).BlendOver(BlendSeconds);
        layer.AddTransition(walk, idle).WhenNot(walking).BlendOver(BlendSeconds);
        layer.AddAnyStateTransition(cheer).When(happy).BlendOver(0.08f);
        // Cheer leads only to idle, so a buyer with "Walking" still set passes through idle before
        // walking again.
        layer.AddTransition(cheer, idle).AtExitTime(1).BlendOver(BlendSeconds);
    }

    public static AnimatorController Controller => controller;

    private static void Idle(AnimationPose pose, float t)
    {
        var breath = MathF.Sin(MathF.Tau * t);
        // Scaling from the rest scale gives a height of 0.98 to 1.02 times rest.
        pose.SetLocalScale(torso, pose.RestScale(torso) * new Vector3(1, 1 + 0.02f * breath, 1));
        // Waiting buyers look about a little.
        pose.SetLocalRotation(head, pose.RestRotation(head) * Yaw(12 * MathF.Sin(MathF.Tau * t * 0.5f)));
        // Opposite signs mirror the arms: each leans 5 to 7 degrees from rest.
        pose.SetLocalRotation(armLeft, pose.RestRotation(armLeft) * Roll(-6 + breath));
        pose.SetLocalRotation(armRight, pose.RestRotation(armRight) * Roll(6 - breath));
    }

    private static void Walk(AnimationPose pose, float t)
    {
        var swing = MathF.Sin(MathF.Tau * t);
        // The body is highest as the legs pass each other (t = 0 and 0.5) and lowest at full
        // stride (t = 0.25 and 0.75), giving two bobs per cycle.
        var bob = 0.05f * MathF.Abs(MathF.Cos(MathF.Tau * t));
        pose.SetLocalPosition(hips, pose.RestPosition(hips) + new Vector3(0, bob, 0));
        pose.SetLocalRotation(legLeft, pose.RestRotation(legLeft) * Pitch(32 * swing));
        pose.SetLocalRotation(legRight, pose.RestRotation(legRight) * Pitch(-32 * swing));
        // Each arm swings against the leg on its side; the pitch applies before the roll, so the
        // swing plane itself is tilted.
        pose.SetLocalRotation(armLeft, pose.RestRotation(armLeft) * Roll(-8) * Pitch(-28 * swing));
        pose.SetLocalRotation(armRight, pose.RestRotation(armRight) * Roll(8) * Pitch(28 * swing));
        pose.SetLocalRotation(torso, pose.RestRotation(torso) * Yaw(5 * swing));
    }

    // One hop: up and down once, arms thrown up and waving, head tipped back.
    private static void Cheer(AnimationPose pose, float t)
    {
        // The hop lands at t = 0.625, about 0.56 s in; without the clamp the sine would turn
        // negative and sink the hips below rest.
        var hop = MathF.Sin(MathF.PI * Math.Clamp(t * 1.6f, 0, 1));
        var wave = 12 * MathF.Sin(MathF.Tau * 3 * t);
        // Peaks at t = 0.5 with the arms at 160 degrees; raise, wave and hop are all back to zero
        // at t = 1, so the cheer ends in the rest pose.
        var raise = MathF.Sin(MathF.PI * t);
        pose.SetLocalPosition(hips, pose.RestPosition(hips) + new Vector3(0, 0.3f * hop, 0));
        pose.SetLocalRotation(armLeft, pose.RestRotation(armLeft) * Roll(-160 * raise + wave));
        pose.SetLocalRotation(armRight, pose.RestRotation(armRight) * Roll(160 * raise - wave));
        pose.SetLocalRotation(head, pose.RestRotation(head) * Pitch(-12 * raise));
        pose.SetLocalRotation(legLeft, pose.RestRotation(legLeft) * Pitch(-15 * hop));
        pose.SetLocalRotation(legRight, pose.RestRotation(legRight) * Pitch(-15 * hop));
    }

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
}
