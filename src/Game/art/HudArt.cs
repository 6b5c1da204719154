using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Sprites of the HUD, painted in code once and shared.</summary>
public static class HudArt
{
    /// <summary>A dark see-through disc with a bright rim.</summary>
    public static Sprite JoystickBackground() => ArtCache.Get("JoystickBackground", PaintJoystickBackground);

    private static Sprite PaintJoystickBackground()
    {
        const int size = 256;
        var s = new Sprite("JoystickBackground", size, size);
        var centre = new Vector2(size / 2f);
        s.FillCircle(centre, size / 2f - 2, Palette.JoystickBase);
        s.FillRing(centre, size / 2f - 12, size / 2f - 3, Palette.JoystickRim);
        return s;
    }

    /// <summary>A white knob with a soft shade at its lower edge and a dark ring, so it reads over any floor.</summary>
    public static Sprite JoystickKnob() => ArtCache.Get("JoystickKnob", PaintJoystickKnob);

    private static Sprite PaintJoystickKnob()
    {
        const int size = 128;
        var s = new Sprite("JoystickKnob", size, size);
        var centre = new Vector2(size / 2f);
        s.FillCircle(centre, size / 2f - 2, Palette.Outline * new Color(1, 1, 1, 0.5f));
        s.FillCircle(centre, size / 2f - 6, Palette.JoystickKnobShade);
        s.FillCircle(centre + new Vector2(0, 4), size / 2f - 12, Palette.JoystickKnob);
        return s;
    }
}
