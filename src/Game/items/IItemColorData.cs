namespace SoapWorkshop.Game;

/// <summary>A colour record of a colour-settings asset: the colour it is for.</summary>
public interface IItemColorData
{
    ItemColors Color { get; }
}
