using System.Numerics;

namespace SoapWorkshop.Game;

/// <summary>
/// Where everything in the workshops stands, in world units (x east, z north, y up). Stations are given by
/// their floor position; a station's interaction zone lies about <see cref="ZoneDistance"/> in front of it.
/// Every scene shares the hall, the counter, the cash stack, the trash bin and the pads.
/// </summary>
public static class WorkshopLayout
{
    // The hall.
    public const float FloorMinX = -10, FloorMaxX = 10, FloorMinZ = -10, FloorMaxZ = 12;
    public const float WallHeight = 1.2f;
    public const float WallThickness = 0.4f;
    public const float ZoneDistance = 1.6f;

    /// <summary>The serving window in the front wall, over the counter: centre x and width.</summary>
    public const float ServingWindowX = -3, WindowWidth = 2.6f;

    /// <summary>The back door in the north wall, opened by the last unlock pad.</summary>
    public const float BackDoorX = 0, BackDoorWidth = 2.4f;

    /// <summary>The fenced storeroom in the back-left corner.</summary>
    public const float StoreroomMinX = -10, StoreroomMaxX = -2, StoreroomMinZ = 6, StoreroomMaxZ = 12;

    // The player and the camera.
    public static readonly Vector3 PlayerStart = new(0, 0, -4);
    public static readonly Vector3 CameraOffset = new(0, 12, -9);
    public const float CameraFieldOfView = 50;

    // Stations of every scene: the flower line at the back.
    public static readonly Vector3 FlowerBox1 = At(7, 9);
    public static readonly Vector3 FlowerBox2 = At(3.5f, 9);
    public static readonly Vector3 FlowerGrinder = At(7, 5);
    public static readonly Vector3 GrindedFlowerTray1 = At(7, 2.8f);

    // Scene 1, the soap line.
    public static readonly Vector3 GrindedFlowerTray2 = At(9.3f, 2.8f);
    public static readonly Vector3 WaterStand = At(-1, 5);
    public static readonly Vector3 Blender = At(3, 3);
    public static readonly Vector3 LiquidSoapTray1 = At(3, 0.6f);
    public static readonly Vector3 LiquidSoapTray2 = At(5.6f, 0.6f);
    public static readonly Vector3 SoapMold = At(3, -3);
    public static readonly Vector3 SoapTray = At(3, -5.4f);

    // Scene 2, the perfume line.
    public static readonly Vector3 BoilingFlask = At(3, 2);
    public static readonly Vector3 PerfumeTray = At(3, -0.6f);

    // Scene 3, the candle line, where the soap line stands in scene 1.
    public static readonly Vector3 WaxCrate = WaterStand;
    public static readonly Vector3 MeltingPot = Blender;
    public static readonly Vector3 ScentedWaxTray = LiquidSoapTray1;
    public static readonly Vector3 CandleRack = SoapMold;
    public static readonly Vector3 CandleTray = SoapTray;

    // Selling, at the front of every scene.
    public static readonly Vector3 CounterZone = At(-3, -8.4f);
    public static readonly Vector3 Counter = At(-3, -9.6f);
    public static readonly Vector3 CashStack = At(-6.5f, -8);
    public static readonly Vector3[] BuyerQueue = [At(-3, -11.5f), At(-3, -13), At(-3, -14.5f), At(-3, -16)];
    public static readonly Vector3 BuyerLeavePoint = At(-9, -12.5f);
    public static readonly Vector3 BuyerRespawnPoint = At(4, -18);
    public static readonly Vector3 TrashBin = At(-8.5f, -3.5f);

    // The zones' pads; prices are those of level 1, tuned with the upgrades' (WorkshopPads) so a purchase comes every two
    // or three minutes of the bot's play.
    public static readonly Vector3 StoreroomPad = At(-6, 4);
    public const int StoreroomPrice = 80;
    public static readonly Vector3 HelpersPad = At(-1, -1);
    public const int HelpersPrice = 120;
    public static readonly Vector3 BackDoorPad = At(0, 10.8f);
    public const int BackDoorPrice = 130;
    // The upgrades' pads take turns on two spots clear of the stations and the walks between them; the first and the
    // last before the back door lie by the player's start, whose way to the door passes no corner of the storeroom.
    public static readonly Vector3 UpgradePadA = At(-6, 0);
    public static readonly Vector3 UpgradePadB = At(-1, -5.5f);

    // Where the helpers wait: scene 1 water and flowers, scene 2 flowers and grinded flowers, scene 3 wax and flowers.
    public static readonly Vector3 WaterHelperWait = At(0, 3);
    public static readonly Vector3 FlowerHelperWait = At(9, 7);
    public static readonly Vector3 GrindedFlowerHelperWait = At(5, 3.5f);
    public static readonly Vector3 WaxHelperWait = WaterHelperWait;

    private static Vector3 At(float x, float z) => new(x, 0, z);
}
