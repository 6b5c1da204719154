using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// How a screen button answers the mouse: lit and a little larger while the pointer rests on it, tinted and a
/// little smaller while it is held.
/// </summary>
public static class ButtonLook
{
    public const float HoverScale = 1.06f, PressedScale = 0.95f, HoverLight = 0.22f;

    /// <summary>The look of <paramref name="button"/> with the mouse at <paramref name="pointer"/> (pixels from the bottom-left; null off the window).</summary>
    public static ButtonState Of(UiButton button, Vector2? pointer)
    {
        if (button.IsPressed) return ButtonState.Pressed;
        if (pointer is { } p && button.Interactable && button.IsActiveAndEnabled && button.GetComponent<UiRect>() is { } rect && rect.ContainsScreenPoint(p))
            return ButtonState.Hovered;
        return ButtonState.Plain;
    }

    /// <summary>Grows or shrinks a button's rectangle about its centre for its look.</summary>
    public static void Place(ButtonState state, ref Vector2 min, ref Vector2 max)
    {
        if (state == ButtonState.Plain) return;
        var scale = state == ButtonState.Hovered ? HoverScale : PressedScale;
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f * scale;
        min = centre - half;
        max = centre + half;
    }
}
