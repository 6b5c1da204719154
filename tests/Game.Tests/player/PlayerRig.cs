using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

/// <summary>
/// The player and the HUD's joysticks as the level builds them, with the behaviours' own movement defaults,
/// a capsule of radius 0.5 and the joysticks of <see cref="JoystickRig"/>; the dynamic one is current.
/// </summary>
public sealed class PlayerRig
{
    public const float ColliderRadius = 0.5f;

    public static readonly PlayerBuilder.Data Data = new() { ColliderRadius = ColliderRadius, ColliderHeight = 1.7f, ModelScale = 1 };

    public PlayerRig(Vector3 start)
    {
        new SceneObject("Input").AddComponent<PlayerInput>();
        HudBuilder.Build(new() { Joystick = JoystickRig.Data });
        Joystick = JoystickRig.Over(JoystickConrtoller.Instance!.CurrentJoystick!);
        Controller = PlayerBuilder.Build(Data, start);
        Body = Controller.GetComponent<RigidBody>()!;
        Capsule = Controller.GetComponent<CapsuleCollider>()!;
        Animator = Controller.characterAnimationScript.animator;
        Model = Controller.mesh;
    }

    public JoystickRig Joystick { get; }
    public PlayerController Controller { get; }
    public RigidBody Body { get; }
    public CapsuleCollider Capsule { get; }
    public Animator Animator { get; }
    public Transform Model { get; }
    public Vector3 Position => Controller.Transform.Position;

    /// <summary>The model's moving part of that name (as the animation controller names them).</summary>
    public Transform Part(string name) => Find(Model, name) ?? throw new ArgumentException($"The model has no part \"{name}\".", nameof(name));

    private static Transform? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name) return t;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }
}
