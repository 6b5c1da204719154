namespace SoapWorkshop.Engine;

/// <summary>Something the host draws in a <see cref="UiRect"/> on the same object: an image or a text.</summary>
public abstract class UiGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The rectangle on the same object, added when missing.</summary>
    public UiRect Rect => GetComponent<UiRect>() ?? SceneObject.AddComponent(new UiRect());
}
