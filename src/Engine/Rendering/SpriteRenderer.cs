using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>
/// Draws a sprite as a flat quad in the object's xy plane (facing -z, towards a camera behind it), sized by
/// the sprite's pixels per unit and the object's scale, placed by the sprite's pivot, tinted by <see cref="Color"/>,
/// unlit so icons keep their colours. Seen from either side.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Also drawn faintly over whatever stands in front of it, so a floor marker shows through a body on it.</summary>
    public bool ShowsThrough { get; set; }

    protected override void WhenEnabled() => RenderLists.Sprites.Add(this);

    protected override void WhenDisabled() => RenderLists.Sprites.Remove(this);
}
