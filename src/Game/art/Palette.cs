/*
 * Holds the shared colours that models and sprites read by name, so one edit here recolours each
 * user. Values come either as bytes from 0 to 255 through FromBytes or as fractions from 0 to 1
 * with alpha last. Art kept in ArtCache has its colours painted in when it is first made, and the
 * fields are readonly, so nothing here changes while the game runs.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The workshop's colours: warm wood, pastel walls, and a bright, readable player.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromBytes(178, 222, 240);
    public static readonly Color Grass = Color.FromBytes(150, 204, 122);
    public static readonly Color Pavement = Color.FromBytes(226, 214, 196);
    public static readonly Color PavementEdge = Color.FromBytes(196, 182, 162);

    public static readonly Color FloorPlankLight = Color.FromBytes(240, 214, 170);
    public static readonly Color FloorPlankDark = Color.FromBytes(228, 198, 150);
    /// <summary>
    /// Darker than both plank tones in every channel, so it stays visible against either.
    /// </summary>
    public static readonly Color FloorSeam = Color.FromBytes(196, 160, 112);

    public static readonly Color Wall = Color.FromBytes(160, 214, 200);
    public static readonly Color WallTrim = Color.FromBytes(255, 244, 222);
    /// <summary>
    /// Each wall colour has a base that is darker in all three channels; keep that step when
    /// changing one of a pair.
    /// </summary>
    public static readonly Color WallBase = Color.FromBytes(112, 172, 156);
    public static readonly Color LilacWall = Color.FromBytes(204, 184, 232);
    public static readonly Color LilacWallBase = Color.FromBytes(150, 122, 190);
    public static readonly Color HoneyWall = Color.FromBytes(240, 188, 96);
    public static readonly Color HoneyWallBase = Color.FromBytes(196, 128, 52);

    /// <summary>
    /// PadArt's storeroom shelf uses this for its boards and WoodDark for its uprights.
    /// </summary>
    public static readonly Color Wood = Color.FromBytes(190, 128, 82);
    public static readonly Color WoodDark = Color.FromBytes(140, 88, 56);
    public static readonly Color AwningRed = Color.FromBytes(238, 98, 96);
    public static readonly Color AwningCream = Color.FromBytes(255, 240, 220);
    public static readonly Color Door = Color.FromBytes(92, 150, 196);
    public static readonly Color DoorKnob = Color.FromBytes(246, 200, 80);

    public static readonly Color Fence = Color.FromBytes(206, 176, 226);
    public static readonly Color FenceDark = Color.FromBytes(156, 124, 186);
    public static readonly Color StoreroomRug = Color.FromBytes(232, 206, 236);
    /// <summary>
    /// PadArt.Shelf does not read this colour, so a change here leaves that model as it is.
    /// </summary>
    public static readonly Color Shelf = Color.FromBytes(214, 164, 112);
    public static readonly Color Glass = new(0.82f, 0.9f, 0.96f, 1);

    public static readonly Color Skin = Color.FromBytes(255, 212, 178);
    public static readonly Color Cheek = Color.FromBytes(250, 160, 150);
    public static readonly Color Hair = Color.FromBytes(96, 60, 40);
    public static readonly Color Shirt = Color.FromBytes(255, 138, 92);
    public static readonly Color Apron = Color.FromBytes(250, 250, 244);
    public static readonly Color Trousers = Color.FromBytes(70, 96, 160);
    public static readonly Color Shoe = Color.FromBytes(60, 50, 56);
    public static readonly Color Eye = Color.FromBytes(40, 32, 36);
    /// <summary>
    /// Also the rim of item icons and badges, the HUD's Ink, and the symbol colour on yellow, lime
    /// and white items, so it must stay dark enough to read on those.
    /// </summary>
    public static readonly Color Outline = Color.FromBytes(52, 40, 44);
    /// <summary>
    /// Alpha 0.28 is meant for blending: drawn opaque it would be a near-black violet.
    /// </summary>
    public static readonly Color Shadow = new(0.12f, 0.1f, 0.16f, 0.28f);

    /// <summary>
    /// HudArt fills the joystick's disc with this to radius 126, then lays JoystickRim over it from
    /// 116 to 125.
    /// </summary>
    public static readonly Color JoystickBase = new(0.1f, 0.12f, 0.2f, 0.35f);
    public static readonly Color JoystickRim = new(1, 1, 1, 0.85f);
    public static readonly Color JoystickKnob = Color.FromBytes(255, 255, 255);
    /// <summary>
    /// Shows mostly below the knob: its circle has radius 58, the white one 52 and sits 4 higher,
    /// leaving 10 pixels at the bottom and 2 at the top.
    /// </summary>
    public static readonly Color JoystickKnobShade = Color.FromBytes(214, 226, 240);
    /// <summary>The confetti's other end: from the arrow's yellow to this pink.</summary>
    public static readonly Color Confetti = Color.FromBytes(255, 92, 170);
}
