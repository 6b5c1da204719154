/*
 * Holds fixed colours that other code reads by name, so a change to one value reaches each place
 * that uses that field.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The colours of the workstations: painted metal, wood, glass and the floor markers.</summary>
public static class StationPalette
{
    public static readonly Color Body = Color.FromBytes(120, 176, 222);
    /// <summary>
    /// Written out by hand, not computed from Body: if Body changes, this shade stays as it is
    /// until it is edited too. The other Dark shades work the same way.
    /// </summary>
    public static readonly Color BodyDark = Color.FromBytes(78, 126, 176);
    public static readonly Color Steel = Color.FromBytes(214, 222, 232);
    public static readonly Color SteelDark = Color.FromBytes(150, 160, 176);
    public static readonly Color Accent = Color.FromBytes(255, 196, 84);
    public static readonly Color Crate = Color.FromBytes(206, 150, 96);
    public static readonly Color CrateDark = Color.FromBytes(150, 100, 62);
    public static readonly Color Soil = Color.FromBytes(112, 78, 58);
    public static readonly Color Leaf = Color.FromBytes(104, 178, 96);
    /// <summary>
    /// Given as 0..1 floats because it needs a fourth value, alpha: 0.55 lets a little under half
    /// of what lies behind show through.
    /// </summary>
    public static readonly Color Glass = new(0.78f, 0.92f, 1f, 0.55f);
    public static readonly Color Water = new(0.36f, 0.68f, 0.98f, 0.85f);
    public static readonly Color BinGreen = Color.FromBytes(96, 170, 120);
    public static readonly Color BinDark = Color.FromBytes(62, 120, 84);
    public static readonly Color Belt = Color.FromBytes(70, 72, 84);
    /// <summary>
    /// Lighter than Belt in each channel (120 against 70 in red), so the stripes stand out.
    /// </summary>
    public static readonly Color BeltStripe = Color.FromBytes(120, 124, 140);
    public static readonly Color Flask = Color.FromBytes(236, 196, 236);

    /// <summary>A zone's marker tint while nobody stands in it, and while the player does.</summary>
    public static readonly Color ZoneDefault = new(1, 1, 1, 0.9f);
    public static readonly Color ZoneInteract = Color.FromBytes(120, 230, 120);
}
