using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Where buyers are served. For now it holds only the class-wide members that other stations listen to; the
/// counter itself comes with the selling issue.
/// </summary>
public sealed class SellingPoint : Behaviour
{
    /// <summary>Fired once per sale, when the product's sell animation has finished.</summary>
    public static readonly ClassWideEvent OnItemSold = new();

    /// <summary>Fired whenever a new request is set: the kind, the colour and the icon shown for it.</summary>
    public static readonly ClassWideEvent<ItemTypes, ItemColors, Sprite> OnRequestUpdated = new();

    /// <summary>The colour of the latest request set at any counter.</summary>
    public static readonly ClassWide<ItemColors> lastSetRequestColor = new(ItemColors.Red);
}
