using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Items;

/// <summary>Counts the runs of a callback and notes the game time of the first.</summary>
public sealed class CallbackProbe
{
    public CallbackProbe() => Callback = () =>
    {
        if (Count++ == 0) FirstAt = Time.GameTime;
    };

    public Action Callback { get; }

    public int Count { get; private set; }

    public double FirstAt { get; private set; } = double.NaN;
}
