using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Builds a helper worker: its model with a cap, animation, carried stack, navigation agent and waiting spot.</summary>
public static class HelperBuilder
{
    /// <summary>A helper's level data: walking speed, stack size and the workshop's colours on its clothes.</summary>
    public sealed record Data
    {
        public float Speed { get; init; } = 3.5f;
        /// <summary>Room for a second item: a request that comes while it carries one sends it to fetch another.</summary>
        public int InventoryCapacity { get; init; } = 4;
        public float ModelScale { get; init; } = 1.2f;
        public required Color Shirt { get; init; }
        public required Color Cap { get; init; }
    }

    /// <summary>A helper in the colours of its workshop's walls.</summary>
    public static Data Wearing(HallLook look) => new() { Shirt = look.WallBase, Cap = look.Wall };

    /// <summary>
    /// A helper standing at <paramref name="waitAt"/>, facing <paramref name="faceTowards"/> there, that fetches
    /// from <paramref name="source"/> for <paramref name="machine"/> over <paramref name="floor"/>.
    /// </summary>
    public static Helper Build(Data data, Vector3 waitAt, Vector3 faceTowards, PickUpItemsPoint source, ItemTransformer machine,
        WalkableArea floor, Transform? parent = null, string name = "Helper") => Template.Build(() =>
    {
        var wait = new SceneObject(name + "Wait", parent);
        var facing = faceTowards - waitAt;
        wait.Transform.SetPositionAndRotation(waitAt, Rotations.LookRotation(new Vector3(facing.X, 0, facing.Z)));

        var worker = new SceneObject(name, parent);
        worker.Transform.SetPositionAndRotation(waitAt, wait.Transform.Rotation);
        var rig = CharacterModel.Build(worker.Transform, data.Shirt, data.ModelScale);
        HelperArt.Cap(rig.Head, data.Cap);
        var animator = rig.Model.SceneObject.AddComponent<Animator>();
        animator.Controller = CharacterAnimations.Controller;
        var animation = worker.AddComponent<CharacterAnimationScript>();
        animation.animator = animator;
        var stack = CarryStackBuilder.Build(worker, rig, animation, data.InventoryCapacity);

        var agent = worker.AddComponent<NavigationAgent>();
        agent.Area = floor;
        agent.Speed = data.Speed;

        var helper = worker.AddComponent<Helper>();
        helper.navMeshAgent = agent;
        helper.inventory = stack;
        helper.characterAnimationScript = animation;
        helper.pickUpItemsPoint = source;
        helper.carryItemsTo = machine;
        helper.waitingPosition = wait.Transform;
        return helper;
    });
}
