namespace SoapWorkshop.Game;

/// <summary>One item on its way into a character's stack; pooled by the stack, so a flight allocates nothing.</summary>
internal sealed class ItemFlight
{
    public CharacterInventory? Stack;
    public ItemToCarry? Item;

    public void Land()
    {
        var stack = Stack!;
        var item = Item!;
        Stack = null;
        Item = null;
        stack.Land(item, this);
    }
}
