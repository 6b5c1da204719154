using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>What the items' controllers share: the animated part, rotations and an ease for their short motions.</summary>
public static class ItemMotions
{
    /// <summary>The model under an item's root; its motions move this part, so tweens on the root never fight them.</summary>
    public const string BodyPart = "Body";

    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);

    /// <summary>0 at the ends and 1 in the middle of a motion: a smooth there-and-back.</summary>
    public static float Arch(float t) => MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1));

    /// <summary>Smooth from 0 to 1 as <paramref name="t"/> goes from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Ramp(float t, float from, float to)
    {
        var x = Math.Clamp((t - from) / (to - from), 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>A controller that plays <paramref name="motion"/> once as its default state, from its enabling.</summary>
    public static AnimatorController PlayOnEnable(string state, float length, AnimationMotion motion)
    {
        var controller = new AnimatorController();
        controller.Part(BodyPart);
        controller.AddLayer().AddState(state, length, loop: false, motion);
        return controller;
    }

    /// <summary>A controller that rests until <paramref name="trigger"/> and then plays <paramref name="motion"/> once.</summary>
    public static AnimatorController RestUntil(string trigger, string state, float length, AnimationMotion motion)
    {
        var controller = new AnimatorController();
        controller.Part(BodyPart);
        var fire = controller.AddTrigger(trigger);
        var layer = controller.AddLayer();
        var rest = layer.AddState("Rest", 1, loop: true, null);
        var play = layer.AddState(state, length, loop: false, motion);
        layer.AddTransition(rest, play).When(fire);
        return controller;
    }
}
