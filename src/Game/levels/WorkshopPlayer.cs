using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The player character: a rigid body on a capsule, its movement, model and animation.</summary>
public static class WorkshopPlayer
{
    public const string Tag = "Player";
    public const float MoveSpeed = 5;
    public const float TurningSpeed = 10;
    public const float ColliderRadius = 0.45f;
    /// <summary>The model is drawn a little larger than life so it reads from the high camera.</summary>
    public const float ModelScale = 1.25f;
    public const float ColliderHeight = 2.1f;

    public static PlayerController Build()
    {
        var player = new SceneObject("Player") { Tag = Tag };
        player.Transform.Position = WorkshopLayout.PlayerStart;

        var body = player.AddComponent<RigidBody>();
        // The floor is flat and nothing falls: the body only slides over it and never tips.
        body.FrozenAxes = Axes.Y;
        body.FreezeRotation = true;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = ColliderRadius;
        capsule.Height = ColliderHeight;
        capsule.Center = new System.Numerics.Vector3(0, ColliderHeight / 2, 0);

        var rig = CharacterModel.Build(player.Transform, Palette.Shirt, ModelScale);
        var animator = rig.Model.SceneObject.AddComponent<Animator>();
        animator.Controller = CharacterAnimations.Controller;
        var animation = player.AddComponent<CharacterAnimationScript>();
        animation.animator = animator;

        var controller = player.AddComponent<PlayerController>();
        controller.moveSpeed = MoveSpeed;
        controller.turningSpeed = TurningSpeed;
        controller.mesh = rig.Model;
        controller.characterAnimationScript = animation;
        return controller;
    }
}
