using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The two looks of a zone's floor marker: an open ring while it waits, a filled pad while the player stands in it.</summary>
public static class ZoneArt
{
    private const int Size = 128;

    public static Sprite Idle => ArtCache.Get("Station.ZoneIdle", static () => Marker("ZoneIdle", filled: false));
    public static Sprite Active => ArtCache.Get("Station.ZoneActive", static () => Marker("ZoneActive", filled: true));

    private static Sprite Marker(string name, bool filled)
    {
        var s = new Sprite(name, Size, Size) { PixelsPerUnit = Size / 1.5f };
        var c = Size / 2f;
        var centre = new Vector2(c);
        if (filled) s.FillCircle(centre, c - 8, new Color(1, 1, 1, 0.45f));
        s.FillRing(centre, c - 16, c - 4, Color.White);
        // An arrow pointing at the station, so a marker always shows which station it belongs to.
        s.FillTriangle(new Vector2(c - 22, c - 4), new Vector2(c + 22, c - 4), new Vector2(c, c + 24), Color.White);
        s.FillRoundedRect(new Vector2(c - 9, c - 26), new Vector2(c + 9, c - 2), 3, Color.White);
        return s;
    }
}
