using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>The workshops' counter: placed alike in each, paying the bills a sale that the workshop's plan names.</summary>
public static class EconomyPresets
{
    /// <summary>
    /// The counter in the serving window, a sale paying the default 20 bills; its served buyers leave to the west
    /// and come back from the south-east.
    /// </summary>
    public static readonly CounterBuilder.Data Counter = new()
    {
        Queue = new() { LeavePoint = BuyerLeavePoint, RespawnPoint = BuyerRespawnPoint },
    };
}
