using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The player character: a rigid body on a capsule, its movement, model and animation.</summary>
public static class PlayerBuilder
{
    public const string Tag = "Player";

    /// <summary>The player's level data; the movement fields default as the behaviour does.</summary>
    public sealed record Data
    {
        public float MoveSpeed { get; init; } = 5;
        public float TurningSpeed { get; init; } = 5;
        public float ColliderRadius { get; init; } = 0.45f;
        public float ColliderHeight { get; init; } = 2.1f;
        /// <summary>The workshop draws the model a little larger than life so it reads from the high camera.</summary>
        public float ModelScale { get; init; } = 1.25f;
        public Color Shirt { get; init; } = Palette.Shirt;
        public int InventoryCapacity { get; init; } = 4;
    }

    public static PlayerController Build(Data data, Vector3 at) => Template.Build(() =>
    {
        var player = new SceneObject("Player") { Tag = Tag };
        player.Transform.Position = at;

        var body = player.AddComponent<RigidBody>();
        // The floor is flat and nothing falls: the body only slides over it and never tips.
        body.FrozenAxes = Axes.Y;
        body.FreezeRotation = true;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = data.ColliderRadius;
        capsule.Height = data.ColliderHeight;
        capsule.Center = new Vector3(0, data.ColliderHeight / 2, 0);

        var rig = CharacterModel.Build(player.Transform, data.Shirt, data.ModelScale);
        var animator = rig.Model.SceneObject.AddComponent<Animator>();
        animator.Controller = CharacterAnimations.Controller;
        var animation = player.AddComponent<CharacterAnimationScript>();
        animation.animator = animator;

        var controller = player.AddComponent<PlayerController>();
        controller.moveSpeed = data.MoveSpeed;
        controller.turningSpeed = data.TurningSpeed;
        controller.mesh = rig.Model;
        controller.characterAnimationScript = animation;
        CarryStackBuilder.BuildPlayer(player, rig, animation, data.InventoryCapacity);
        // The body moves only in physics steps.
        InterpolationBuilder.Build(player);
        return controller;
    });

    /// <summary>Lets the player walk on to the zones along <paramref name="floor"/>'s paths, the way <paramref name="arrow"/> shows first.</summary>
    public static void WalkOnToZones(PlayerController player, WalkableArea floor, TutorArrow arrow)
    {
        player.walkOn.floor = floor;
        player.walkOn.arrow = arrow;
    }
}
