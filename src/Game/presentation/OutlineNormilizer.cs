using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Sets the outline width of a list of materials for the screen size, from the width each was made with (so
/// shared materials never compound over level loads), before its first frame and again after every resize.
/// </summary>
public sealed class OutlineNormilizer : Behaviour
{
    /// <summary>Level data.</summary>
    public List<Material> materials = [];
    /// <summary>Level data: the screen size in pixels for which the materials' widths were made.</summary>
    public Vector2 referenceResolution;
    private int scaledForWidth, scaledForHeight;

    protected override void BeforeFirstFrame() => Normalize();

    protected override void EveryFrame()
    {
        if (Screen.Width != scaledForWidth || Screen.Height != scaledForHeight) Normalize();
    }

    private void Normalize()
    {
        scaledForWidth = Screen.Width;
        scaledForHeight = Screen.Height;
        var factor = (Screen.Width / referenceResolution.X + Screen.Height / referenceResolution.Y) * 0.5f;
        foreach (var material in materials)
            material.SetFloat(Material.OutlineWidth, material.GetFirstFloat(Material.OutlineWidth) * factor);
    }
}
