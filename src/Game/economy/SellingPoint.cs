using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Where buyers are served. For now it holds only the class-wide sale event that progression analytics
/// listens to; the counter itself comes with the selling issue.
/// </summary>
public sealed class SellingPoint : Behaviour
{
    /// <summary>Fired once per sale, when the product's sell animation has finished.</summary>
    public static readonly ClassWideEvent OnItemSold = new();
}
