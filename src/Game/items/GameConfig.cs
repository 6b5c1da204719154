using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The game's configuration asset: the items' grow-in time and the items' colour-settings assets.</summary>
public sealed class GameConfig
{
    /// <summary>Seconds of the grow-in of every spawned item.</summary>
    public float itemSpawnAnimTime = 0.2f;
    public SoapColorSettings soapColorSettings = new();
    public LiquidSoapColorSettings liquidSoapColorSettings = new();
    public GrindedFlowerColorSettings grindedFlowerColorSettings = new();
    public FlowerColorSettings flowerColorSettings = new();
    public PerfumeColorSettings perfumeColorSettings = new();
    /// <summary>What a switched-off item source shows.</summary>
    public Material? disabledMaterial;
}
