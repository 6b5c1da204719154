namespace SoapWorkshop.Game;

/// <summary>The buyers' hair styles.</summary>
public enum BuyerHair
{
    Short,
    Bun,
    Cap,
}
