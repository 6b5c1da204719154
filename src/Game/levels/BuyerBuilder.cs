/*
 * Assembles one buyer: the root carries the placement, the Buyer and its animation script, while
 * the visible model with its Animator hangs beneath it.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A buyer figure: its own model and look, its controller driven by "Walking" and "Happy".</summary>
public static class BuyerBuilder
{
    public static Buyer Build(BuyerLook look, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = new SceneObject("Buyer", parent);
        root.Transform.SetPositionAndRotation(position, rotation);
        var model = BuyerModel.Build(root.Transform, look);
        var animator = model.SceneObject.AddComponent<Animator>();
        animator.Controller = BuyerAnimations.Controller;
        var animation = root.AddComponent<CharacterAnimationScript>();
        // The Animator sits on the model's object, not on the root, so the script gets it by
        // reference.
        animation.animator = animator;
        var buyer = root.AddComponent<Buyer>();
        buyer.characterAnimationScript = animation;
        return buyer;
    }
}
