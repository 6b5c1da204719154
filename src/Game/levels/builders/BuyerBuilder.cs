/*
 * Builds one buyer as a root that carries the behaviours, with the visible model as its child. The
 * animator sits on the model, CharacterAnimationScript on the root refers to it, and Buyer refers
 * to that script in turn, so they are made in this order.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A buyer figure: its own model and look, its controller driven by "Walking" and "Happy".</summary>
public static class BuyerBuilder
{
    public sealed record Data
    {
        /// <summary>
        /// Callers that set no look all get the one for index 0; BuyersQueueBuilder passes each
        /// place's index instead.
        /// </summary>
        public BuyerLook Look { get; init; } = BuyerLook.ForIndex(0);
        public Quaternion Facing { get; init; } = Quaternion.Identity;
    }

    public static Buyer Build(Data data, Vector3 at, Transform? parent = null) => Template.Build(() =>
    {
        var root = new SceneObject("Buyer", parent);
        root.Transform.SetPositionAndRotation(at, data.Facing);
        var model = BuyerModel.Build(root.Transform, data.Look);
        var animator = model.SceneObject.AddComponent<Animator>();
        animator.Controller = BuyerAnimations.Controller;
        var animation = root.AddComponent<CharacterAnimationScript>();
        animation.animator = animator;
        var buyer = root.AddComponent<Buyer>();
        buyer.characterAnimationScript = animation;
        return buyer;
    });
}
