using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The workstations' shared materials. Behaviours that change one work on their renderer's own copy.</summary>
public static class StationMaterials
{
    /// <summary>Stripes across a belt; the texture repeats so its offset can run on forever.</summary>
    public static Material Belt => ArtCache.Get("Station.BeltMaterial", static () => new Material("Belt", Color.White) { MainTexture = BeltStripes(), MainTextureScale = new Vector2(4, 1) });

    private static Sprite BeltStripes()
    {
        const int size = 32;
        var s = new Sprite("BeltStripes", size, size) { Repeat = true };
        s.Fill(StationPalette.Belt);
        s.FillRoundedRect(new Vector2(12, 2), new Vector2(20, size - 2), 2, StationPalette.BeltStripe);
        return s;
    }
}
