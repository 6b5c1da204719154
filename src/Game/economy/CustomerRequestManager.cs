using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Right after each sale, draws the next colour, puts it up at its counter and makes sure one of its two item
/// sources offers an item of that colour (and, where both have room, the other one another colour).
/// </summary>
public sealed class CustomerRequestManager : Behaviour
{
    /// <summary>Level data.</summary>
    internal SellingPoint sellingPoint = null!;
    internal PickUpItemsPoint source1 = null!;
    internal PickUpItemsPoint source2 = null!;
    /// <summary>Level data: the kind every request of this manager asks for; left at None nothing can be sold.</summary>
    internal ItemTypes request = ItemTypes.None;

    public static ItemColors GetRandomColor() => (ItemColors)GameRandom.Range(0, 7);

    protected override void WhenEnabled() => SellingPoint.OnItemSold.AddListener(RandomizeRequest);

    protected override void WhenDisabled() => SellingPoint.OnItemSold.RemoveListener(RandomizeRequest);

    protected override void BeforeFirstFrame()
    {
        source1.ClearPoint();
        source2.ClearPoint();
        RandomizeRequest();
        GameRandom.Seed((int)(Time.RealTimeSinceStartup * 10000));
    }

    private void RandomizeRequest()
    {
        var c1 = (ItemColors)GameRandom.Range(0, 7);
        sellingPoint.SetRequest(request, c1);
        if (!source1.HasPlace && source1.ItemColor == c1) source1.ClearPoint();
        if (!source2.HasPlace && source2.ItemColor == c1) source2.ClearPoint();
        if (source1.HasPlace && !source2.HasPlace)
        {
            source1.SpawnItem(c1);
            return;
        }
        if (source1.HasPlace || source1.ItemColor == c1)
        {
            var v = GameRandom.Value();
            ItemColors c2;
            do c2 = (ItemColors)GameRandom.Range(0, 7);
            while (c2 == c1);
            source1.ClearPoint();
            source1.SpawnItem(v > 0.5f ? c1 : c2);
            source2.ClearPoint();
            source2.SpawnItem(v > 0.5f ? c2 : c1);
            return;
        }
        source2.SpawnItem(c1);
    }
}
