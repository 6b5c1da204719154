using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

/// <summary>The player as the workshop builds it (capsule of radius 0.5 here), steered by a dynamic joystick.</summary>
public sealed class PlayerRig
{
    public const float ColliderRadius = 0.5f;

    public PlayerRig(Vector3 start)
    {
        new SceneObject("Input").AddComponent<PlayerInput>();
        Joystick = new JoystickRig(new JoystickDynamic());
        Template.Build(() =>
        {
            var chooser = new SceneObject("Joysticks").AddComponent<JoystickConrtoller>();
            chooser.joystickDynamic = (JoystickDynamic)Joystick.Joystick;
            chooser.currentJoystick = chooser.joystickDynamic;
            chooser.curJoystickType = JoystickTypes.Dynamic;
            return chooser;
        });
        (Controller, Body, Capsule, Animator, Character) = Template.Build(() =>
        {
            var player = new SceneObject("Player") { Tag = "Player" };
            player.Transform.Position = start;
            var body = player.AddComponent<RigidBody>();
            body.FrozenAxes = Axes.Y;
            body.FreezeRotation = true;
            var capsule = player.AddComponent<CapsuleCollider>();
            capsule.Radius = ColliderRadius;
            capsule.Height = 1.7f;
            capsule.Center = new Vector3(0, 0.85f, 0);
            var rig = CharacterModel.Build(player.Transform, Palette.Shirt);
            var animator = rig.Model.SceneObject.AddComponent<Animator>();
            animator.Controller = CharacterAnimations.Controller;
            var animation = player.AddComponent<CharacterAnimationScript>();
            animation.animator = animator;
            var controller = player.AddComponent<PlayerController>();
            controller.mesh = rig.Model;
            controller.characterAnimationScript = animation;
            return (controller, body, capsule, animator, rig);
        });
    }

    public JoystickRig Joystick { get; }
    public PlayerController Controller { get; }
    public RigidBody Body { get; }
    public CapsuleCollider Capsule { get; }
    public Animator Animator { get; }
    public CharacterRig Character { get; }
    public Transform Model => Character.Model;
    public Vector3 Position => Controller.Transform.Position;
}
