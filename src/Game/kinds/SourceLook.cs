namespace SoapWorkshop.Game;

/// <summary>What an item source looks like: a flower box with a lid, a stand of water glasses, a crate of wax, or a tray.</summary>
public enum SourceLook
{
    FlowerBox,
    WaterStand,
    WaxCrate,
    Tray,
}
