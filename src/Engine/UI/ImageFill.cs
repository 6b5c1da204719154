namespace SoapWorkshop.Engine;

/// <summary>How an image shows a <see cref="UiImage.FillAmount"/> below 1.</summary>
public enum ImageFill
{
    /// <summary>Always drawn whole.</summary>
    None,

    /// <summary>Cut from the left edge rightwards.</summary>
    Horizontal,

    /// <summary>Cut from the bottom edge upwards.</summary>
    Vertical,

    /// <summary>A pie from twelve o'clock, clockwise.</summary>
    Radial,
}
