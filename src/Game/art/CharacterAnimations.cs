using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The characters' animation controller: idle, walk, and both again with the arms held forward to carry.
/// A character walks while its 2D speed ("SpeedX", "SpeedZ") is off zero and carries on "IsCarrying"; the stride
/// follows "MovementSpeed" (one stride per 0.62 s at 5 units/s). "IsMoving" is there for the layer's own writer
/// of it, but nothing drives the states with it.
/// </summary>
public static class CharacterAnimations
{
    public const string IsMoving = "IsMoving", IsCarrying = "IsCarrying", SpeedX = "SpeedX", SpeedZ = "SpeedZ";
    public const string MovementSpeed = "MovementSpeed", ChangeState = "ChangeState";

    private const float StrideSeconds = 0.62f, ReferenceSpeed = 5, BlendSeconds = 0.12f;
    // The movement writes a unit direction or zero, so any component past this means walking.
    private const float Moving = 0.1f;

    private static readonly int hips, torso, head, armLeft, armRight, legLeft, legRight;
    private static readonly AnimatorController controller = new();

    static CharacterAnimations()
    {
        hips = controller.Part("Hips");
        torso = controller.Part("Torso");
        head = controller.Part("Head");
        armLeft = controller.Part("ArmLeft");
        armRight = controller.Part("ArmRight");
        legLeft = controller.Part("LegLeft");
        legRight = controller.Part("LegRight");

        controller.AddBool(IsMoving);
        var isCarrying = controller.AddBool(IsCarrying);
        var speedX = controller.AddFloat(SpeedX);
        var speedZ = controller.AddFloat(SpeedZ);
        var movementSpeed = controller.AddFloat(MovementSpeed, ReferenceSpeed);
        controller.AddTrigger(ChangeState);

        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle", 2.4f, loop: true, Idle);
        var walk = layer.AddState("Walk", StrideSeconds, loop: true, Walk);
        var carryIdle = layer.AddState("CarryIdle", 2.4f, loop: true, CarryIdle);
        var carryWalk = layer.AddState("CarryWalk", StrideSeconds, loop: true, CarryWalk);
        foreach (var stride in new[] { walk, carryWalk })
        {
            stride.Speed = 1 / ReferenceSpeed;
            stride.SpeedParameterId = movementSpeed;
        }

        Walking(layer, idle, walk, speedX, speedZ);
        Walking(layer, carryIdle, carryWalk, speedX, speedZ);
        Link(layer, idle, carryIdle, isCarrying);
        Link(layer, walk, carryWalk, isCarrying);
        // Picking up or putting down while walking on does not pass through the standing states.
        foreach (var start in StartsWalking(layer, idle, carryWalk, speedX, speedZ)) start.When(isCarrying);
        Stops(layer.AddTransition(carryWalk, idle).WhenNot(isCarrying), speedX, speedZ);
    }

    public static AnimatorController Controller => controller;

    /// <summary>From standing to walking when either speed is off zero, and back when both are near it.</summary>
    private static void Walking(AnimatorLayer layer, AnimatorState stand, AnimatorState stride, int speedX, int speedZ)
    {
        StartsWalking(layer, stand, stride, speedX, speedZ);
        Stops(layer.AddTransition(stride, stand), speedX, speedZ);
    }

    // A transition's conditions must all hold, so "either speed, either sign" takes one transition for each.
    private static AnimatorTransition[] StartsWalking(AnimatorLayer layer, AnimatorState from, AnimatorState to, int speedX, int speedZ) =>
    [
        layer.AddTransition(from, to).WhenGreater(speedX, Moving).BlendOver(BlendSeconds),
        layer.AddTransition(from, to).WhenLess(speedX, -Moving).BlendOver(BlendSeconds),
        layer.AddTransition(from, to).WhenGreater(speedZ, Moving).BlendOver(BlendSeconds),
        layer.AddTransition(from, to).WhenLess(speedZ, -Moving).BlendOver(BlendSeconds),
    ];

    private static void Stops(AnimatorTransition transition, int speedX, int speedZ) =>
        transition.WhenLess(speedX, Moving).WhenGreater(speedX, -Moving).WhenLess(speedZ, Moving).WhenGreater(speedZ, -Moving).BlendOver(BlendSeconds);

    /// <summary>Both ways between two states: to <paramref name="to"/> when the flag is set, back when it is cleared.</summary>
    private static void Link(AnimatorLayer layer, AnimatorState from, AnimatorState to, int flag)
    {
        layer.AddTransition(from, to).When(flag).BlendOver(BlendSeconds);
        layer.AddTransition(to, from).WhenNot(flag).BlendOver(BlendSeconds);
    }

    private static void Idle(AnimationPose pose, float t)
    {
        var breath = MathF.Sin(MathF.Tau * t);
        Breathe(pose, breath);
        pose.SetLocalRotation(armLeft, pose.RestRotation(armLeft) * Roll(-5 + breath) * Pitch(2 * breath));
        pose.SetLocalRotation(armRight, pose.RestRotation(armRight) * Roll(5 - breath) * Pitch(2 * breath));
    }

    private static void Walk(AnimationPose pose, float t)
    {
        var swing = Stride(pose, t);
        pose.SetLocalRotation(armLeft, pose.RestRotation(armLeft) * Roll(-7) * Pitch(-32 * swing));
        pose.SetLocalRotation(armRight, pose.RestRotation(armRight) * Roll(7) * Pitch(32 * swing));
        pose.SetLocalRotation(torso, pose.RestRotation(torso) * Pitch(7) * Yaw(6 * swing));
    }

    private static void CarryIdle(AnimationPose pose, float t)
    {
        var breath = MathF.Sin(MathF.Tau * t);
        Breathe(pose, breath);
        HoldForward(pose, breath * 1.5f);
    }

    private static void CarryWalk(AnimationPose pose, float t)
    {
        var swing = Stride(pose, t);
        HoldForward(pose, 4 * MathF.Cos(2 * MathF.Tau * t));
        pose.SetLocalRotation(torso, pose.RestRotation(torso) * Pitch(-3) * Yaw(3 * swing));
    }

    // Legs swing opposite each other; the body is highest as the legs pass under it. Returns the swing, -1..1.
    private static float Stride(AnimationPose pose, float t)
    {
        var swing = MathF.Sin(MathF.Tau * t);
        var bob = 0.05f * MathF.Abs(MathF.Cos(MathF.Tau * t));
        pose.SetLocalPosition(hips, pose.RestPosition(hips) + new Vector3(0, bob, 0));
        pose.SetLocalRotation(legLeft, pose.RestRotation(legLeft) * Pitch(36 * swing));
        pose.SetLocalRotation(legRight, pose.RestRotation(legRight) * Pitch(-36 * swing));
        pose.SetLocalRotation(head, pose.RestRotation(head) * Pitch(-3));
        return swing;
    }

    private static void Breathe(AnimationPose pose, float breath)
    {
        pose.SetLocalScale(torso, pose.RestScale(torso) * new Vector3(1 - 0.01f * breath, 1 + 0.025f * breath, 1 - 0.01f * breath));
        pose.SetLocalRotation(head, pose.RestRotation(head) * Roll(2 * breath));
    }

    // Both arms straight out in front of the chest, hands a little inwards, as if holding a stack.
    private static void HoldForward(AnimationPose pose, float wobble)
    {
        pose.SetLocalRotation(armLeft, pose.RestRotation(armLeft) * Pitch(-78 + wobble) * Roll(10));
        pose.SetLocalRotation(armRight, pose.RestRotation(armRight) * Pitch(-78 + wobble) * Roll(-10));
    }

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
}
