using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Renames every mesh renderer's object below it for one detail level: "_LOD" and <see cref="LOD_number"/>.</summary>
public sealed class LOD_NameSettupper : Behaviour
{
    public int LOD_number;

    public void Setup()
    {
        var renderers = new List<MeshRenderer>();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.SceneObject.Name = Renamed(r.SceneObject.Name, LOD_number);
    }

    /// <summary>
    /// A name holding "LOD" has each "_LOD" followed by its own last character switched to the level (so a name
    /// without that pattern, such as LODGE, stays); any other name gets the level appended.
    /// </summary>
    public static string Renamed(string name, int level)
    {
        var suffix = "_LOD" + level;
        if (!name.Contains("LOD", StringComparison.Ordinal)) return name + suffix;
        return name.Length == 0 ? name : name.Replace("_LOD" + name[^1], suffix, StringComparison.Ordinal);
    }
}
