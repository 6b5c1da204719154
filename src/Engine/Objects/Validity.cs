using System.Diagnostics.CodeAnalysis;

namespace SoapWorkshop.Engine;

/// <summary>The check for "exists and was not destroyed", visible to the compiler's null analysis.</summary>
public static class Validity
{
    public static bool IsValid([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    public static bool IsValid([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsValid([NotNullWhen(true)] this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;
}
