namespace SoapWorkshop.Engine;

/// <summary>
/// One detail level of a <see cref="LodGroup"/>: its renderers are drawn while the group's height on the screen,
/// as a fraction of the screen height, is at least <see cref="ScreenRelativeTransitionHeight"/>.
/// </summary>
public sealed record LodLevel(float ScreenRelativeTransitionHeight, Renderer[] Renderers);
