namespace SoapWorkshop.Engine;

/// <summary>
/// A sprite (or, without one, a plain rectangle) stretched over its rectangle and tinted by <see cref="UiGraphic.Color"/>.
/// A sliced image keeps the sprite's border pixels at their size; a fill shows part of the image.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1;

    public Sprite? Sprite { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>The part shown with a fill, kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Stretch the centre and keep the sprite's border at its pixel size (in canvas units).</summary>
    public bool Sliced { get; set; }

    /// <summary>Fit the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
