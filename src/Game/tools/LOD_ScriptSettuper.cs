using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Fills the level-of-detail group on its object: level i takes every renderer below it named with "_LOD" and i.</summary>
public sealed class LOD_ScriptSettuper : Behaviour
{
    public int totalLODS = 2;

    /// <summary>A set-up step for building levels; the group must already have at least <see cref="totalLODS"/> levels.</summary>
    public void Setup()
    {
        var group = GetComponent<LodGroup>()!;
        var current = group.GetLods();
        var renderers = new List<Renderer>();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        var levels = new LodLevel[totalLODS];
        for (var i = 0; i < totalLODS; i++)
        {
            var tag = "_LOD" + i;
            levels[i] = new LodLevel(current[i].ScreenRelativeTransitionHeight,
                [.. renderers.Where(r => r.SceneObject.Name.Contains(tag, StringComparison.Ordinal))]);
        }
        group.SetLods(levels);
    }
}
