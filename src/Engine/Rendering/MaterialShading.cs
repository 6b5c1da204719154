namespace SoapWorkshop.Engine;

/// <summary>How the host shades a material.</summary>
public enum MaterialShading
{
    /// <summary>Lambert light from the directional light plus ambient light.</summary>
    Lit,

    /// <summary>The colour and texture as they are, no light.</summary>
    Unlit,

    /// <summary>A shell behind the mesh, "_OutlineWidth" screen pixels wide, in the material colour.</summary>
    Outline,
}
