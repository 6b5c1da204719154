namespace SoapWorkshop.Engine.Hosting;

/// <summary>One see-through draw: a renderer and the index of its material.</summary>
public readonly record struct SeeThrough(Renderer Renderer, int Material);
