/*
 * Puts together a character model, its animator and a carry stack through the game's own builders,
 * and gives tests short ways to read them. A test moves Body, lets frames run, and reads item
 * positions, the carrying flag or the count of update events.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Items;

/// <summary>A character with a carried stack, as the builders make it, moved by setting its position.</summary>
public sealed class CarrierRig
{
    public CarrierRig(Vector3 at, int capacity = 5)
    {
        (Stack, Animation) = Template.Build(() =>
        {
            var character = SceneObject.Create("Carrier", at);
            var rig = CharacterModel.Build(character.Transform, Palette.Shirt);
            var animator = rig.Model.SceneObject.AddComponent<Animator>();
            animator.Controller = CharacterAnimations.Controller;
            var animation = character.AddComponent<CharacterAnimationScript>();
            animation.animator = animator;
            return (CarryStackBuilder.Build(character, rig, animation, capacity), animation);
        });
        // The listener is added only after the build, so updates raised while building are not
        // counted.
        Updates = 0;
        Stack.InventoryUpdated.AddListener(() => Updates++);
    }

    public CharacterInventory Stack { get; }

    public CharacterAnimationScript Animation { get; }

    /// <summary>
    /// New items are parented here while they fly to an empty stack, and the bottom item is laid
    /// out from here.
    /// </summary>
    public Transform Anchor => Stack.characterTransform;

    public Transform Body => Stack.Transform;

    public bool IsCarrying => Animation.animator.GetBool(CharacterAnimations.IsCarrying);

    /// <summary>How often the stack's update event has fired.</summary>
    public int Updates { get; private set; }

    /// <summary>
    /// A world position, with index 0 the lowest item.
    /// </summary>
    public Vector3 Position(int index) => Stack.Items[index].Transform.Position;
}
