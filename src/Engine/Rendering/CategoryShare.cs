namespace SoapWorkshop.Engine;

/// <summary>Triangles of a merged mesh that came from pieces of one category.</summary>
public readonly record struct CategoryShare(DrawCategory Category, int Triangles);
