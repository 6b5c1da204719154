using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// How a mesh is coloured: base colour, optional texture with offset and scale, shading, and named float
/// parameters (such as "_OutlineWidth"). Many renderers may share one material; a renderer's
/// <see cref="Renderer.Material"/> gives it its own copy.
/// </summary>
public sealed class Material
{
    public const string OutlineWidth = "_OutlineWidth";

    private readonly Dictionary<string, float> floats;
    private readonly Dictionary<string, float> firstFloats;

    public Material(string name, Color color, MaterialShading shading = MaterialShading.Lit)
    {
        Name = name;
        Color = color;
        Shading = shading;
        floats = [];
        firstFloats = [];
    }

    /// <summary>A copy of <paramref name="source"/> with every setting and parameter; later changes do not cross.</summary>
    public Material(Material source)
    {
        Name = source.Name + " (Copy)";
        Color = source.Color;
        Shading = source.Shading;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        floats = new Dictionary<string, float>(source.floats);
        firstFloats = new Dictionary<string, float>(source.firstFloats);
    }

    public string Name { get; set; }

    /// <summary>Base colour; multiplied with the texture and vertex colours. Alpha below 1 draws see-through.</summary>
    public Color Color { get; set; }

    public MaterialShading Shading { get; set; }

    public Sprite? MainTexture { get; set; }

    /// <summary>Added to the texture coordinates after scaling (scrolls the texture).</summary>
    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    /// <summary>The named parameter, or 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        firstFloats.TryAdd(name, value);
    }

    /// <summary>The value the parameter was first given (a copy keeps its source's), so it can be rescaled from there.</summary>
    public float GetFirstFloat(string name) => firstFloats.GetValueOrDefault(name);

    public override string ToString() => Name;
}
