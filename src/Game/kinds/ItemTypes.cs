namespace SoapWorkshop.Game;

/// <summary>The kind of a carried item or of a request.</summary>
public enum ItemTypes
{
    None = 0,
    Flower = 1,
    Soap = 2,
    LiquidSoap = 3,
    GrindedFlower = 4,
    Water = 5,
    Perfume = 6,
    Wax = 7,
    ScentedWax = 8,
    Candle = 9,
    Salt = 10,
    FineSalt = 11,
    BathBomb = 12,
}
