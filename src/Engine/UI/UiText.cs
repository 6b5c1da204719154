namespace SoapWorkshop.Engine;

/// <summary>A line (or lines, split at '\n') of text in its rectangle, in the game's font.</summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>A soft outline around the letters for reading over busy backgrounds; clear (alpha 0) draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
}
