using System.Globalization;

namespace SoapWorkshop.Engine;

/// <summary>A line (or lines, split at '\n') of text in its rectangle, in the game's font.</summary>
public sealed class UiText : UiGraphic
{
    private string? text = "";
    private char[]? number;
    private int numberLength;

    /// <summary>The text; after <see cref="SetNumber"/> it is made from the digits when first read.</summary>
    public string Text
    {
        get => text ??= new string(number!, 0, numberLength);
        set => text = value;
    }

    /// <summary>What the host draws, without making a string of a number.</summary>
    public ReadOnlySpan<char> Characters => text is not null ? text.AsSpan() : number.AsSpan(0, numberLength);

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>A soft outline around the letters for reading over busy backgrounds; clear (alpha 0) draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Shows a whole number in invariant digits; a counter that changes every frame allocates nothing.</summary>
    public void SetNumber(long value)
    {
        number ??= new char[20];
        value.TryFormat(number, out numberLength, default, CultureInfo.InvariantCulture);
        text = null;
    }
}
