using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>One item on its way into a character's stack; pooled by the stack, so a flight allocates nothing.</summary>
internal sealed class ItemFlight
{
    public CharacterInventory? Stack;
    public ItemToCarry? Item;
    /// <summary>The move onto the stack, and the game time it ends at.</summary>
    public Tween Move;
    public double LandsAt;

    public void Land()
    {
        var stack = Stack!;
        var item = Item!;
        Stack = null;
        Item = null;
        stack.Land(item, this);
    }
}
