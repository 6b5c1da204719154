using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>The selling level data that both workshops place alike.</summary>
public static class EconomyRecipes
{
    /// <summary>The counter in the serving window; its served buyers leave to the west and come back from the south-east.</summary>
    public static readonly CounterBuilder.Data Counter = new()
    {
        Queue = new() { LeavePoint = BuyerLeavePoint, RespawnPoint = BuyerRespawnPoint },
    };
}
