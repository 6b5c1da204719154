using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The carried stack of a character: its capacity, its animation and the carry anchor on its model.</summary>
public static class CarryStackBuilder
{
    /// <summary>The player's stack, with the sign that shows above the head while the stack is full.</summary>
    public static PlayerInventory BuildPlayer(SceneObject player, CharacterRig rig, CharacterAnimationScript animation, int capacity)
    {
        var stack = Wire(player.AddComponent<PlayerInventory>(), rig, animation, capacity);
        var sign = Art.Model("FullSign", CarryArt.FullSign, player.Transform, new Vector3(0, 3.1f, 0), Art.Lit, Art.Outline);
        // Tipped back to face the camera that looks down from behind and above.
        sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CarryArt.SignTilt);
        sign.SetActive(false);
        stack.maxIndicator = sign;
        return stack;
    }

    /// <summary>A helper's stack.</summary>
    public static CharacterInventory Build(SceneObject character, CharacterRig rig, CharacterAnimationScript animation, int capacity) =>
        Wire(character.AddComponent<CharacterInventory>(), rig, animation, capacity);

    private static T Wire<T>(T stack, CharacterRig rig, CharacterAnimationScript animation, int capacity) where T : CharacterInventory
    {
        stack.inventoryCapacity = capacity;
        stack.animationScript = animation;
        stack.characterTransform = rig.CarryAnchor;
        return stack;
    }
}
