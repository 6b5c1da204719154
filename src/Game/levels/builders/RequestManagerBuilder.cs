/*
 * Creates the request manager on its own scene object and links it to a counter and two sources,
 * which must be built beforehand because they are passed in.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The customer-request manager of a counter and the two sources it restocks.</summary>
public static class RequestManagerBuilder
{
    public sealed record Data
    {
        public ItemTypes Request { get; init; } = ItemTypes.None;
    }

    /// <summary>
    /// Both sources have the same type, so the compiler won't notice if a caller swaps them.
    /// </summary>
    public static CustomerRequestManager Build(Data data, SellingPoint sellingPoint, PickUpItemsPoint source1, PickUpItemsPoint source2) => Template.Build(() =>
    {
        var manager = new SceneObject("CustomerRequestManager").AddComponent<CustomerRequestManager>();
        manager.sellingPoint = sellingPoint;
        manager.source1 = source1;
        manager.source2 = source2;
        manager.request = data.Request;
        return manager;
    });
}
