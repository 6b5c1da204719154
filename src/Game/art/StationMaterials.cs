using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The workstations' shared materials. Behaviours that change one work on their renderer's own copy.</summary>
public static class StationMaterials
{
    /// <summary>Stripes across a belt; the texture repeats so its offset can run on forever.</summary>
    public static Material Belt { get; } = new("Belt", Color.White) { MainTexture = BeltStripes(), MainTextureScale = new Vector2(4, 1) };

    /// <summary>The see-through glass of jars and flasks.</summary>
    public static Material Glass { get; } = new("Glass", Color.White);

    private static Sprite BeltStripes()
    {
        const int size = 32;
        var s = new Sprite("BeltStripes", size, size) { Repeat = true };
        s.Fill(StationPalette.Belt);
        s.FillRoundedRect(new Vector2(12, 2), new Vector2(20, size - 2), 2, StationPalette.BeltStripe);
        return s;
    }
}
