using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The kinds of thing the game draws, for the host's per-kind counts (the desktop bench prints them beside the
/// frame times). Each art file puts its meshes in one; a badge's pieces stay badges inside the item they top.
/// </summary>
public static class DrawCategories
{
    public static readonly DrawCategory Buyers = new("buyers");
    public static readonly DrawCategory Characters = new("characters");
    public static readonly DrawCategory Items = new("items");
    public static readonly DrawCategory Badges = new("badges");
    public static readonly DrawCategory Bills = new("bills");
    public static readonly DrawCategory Pads = new("pads");
    public static readonly DrawCategory Markers = new("markers");
    public static readonly DrawCategory Stations = new("stations");
    public static readonly DrawCategory Hall = new("hall");
}
