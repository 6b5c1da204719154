using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>The workshops' counters: placed alike, each paying its own bills a sale.</summary>
public static class EconomyPresets
{
    /// <summary>
    /// The soap workshop's counter in the serving window, a sale paying the default 20 bills; its served buyers
    /// leave to the west and come back from the south-east.
    /// </summary>
    public static readonly CounterBuilder.Data Counter = new()
    {
        Queue = new() { LeavePoint = BuyerLeavePoint, RespawnPoint = BuyerRespawnPoint },
    };

    // Its chain is a station shorter than the soap's, so perfume sells much faster: at half the bills a sale a
    // perfume level takes as long to win as a soap level at the same prices (as the bot plays them).
    public static readonly CounterBuilder.Data PerfumeCounter = Counter with { AddCash = 10 };

    // The candle's chain is the soap's length, but the rack sets three at once: at 24 bills a sale a candle level
    // takes as long to win as the levels around it (as the bot plays them).
    public static readonly CounterBuilder.Data CandleCounter = Counter with { AddCash = 24 };
}
