namespace SoapWorkshop.Desktop;

/// <summary>A screen button's look towards the mouse.</summary>
public enum ButtonState
{
    Plain,
    Hovered,
    Pressed,
}
