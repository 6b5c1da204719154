using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Walks the rigid bodies below an object: of each one's direct children with a mesh renderer, the last named
/// with "_LOD0" is the source and the others are targets. Targets of a body without a source wait for the next
/// body that has one, as the copying tools have always grouped them.
/// </summary>
public static class LodSource
{
    public static void ForEachTarget(SceneObject root, Action<MeshRenderer, MeshRenderer> copy)
    {
        var bodies = new List<RigidBody>();
        root.GetComponentsInChildren(bodies, includeInactive: true);
        var targets = new List<MeshRenderer>();
        foreach (var body in bodies)
        {
            MeshRenderer? source = null;
            var t = body.Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                if (t.GetChild(i).SceneObject.GetComponent<MeshRenderer>() is not { } r) continue;
                if (r.SceneObject.Name.Contains("_LOD0", StringComparison.Ordinal))
                {
                    if (source is not null) targets.Add(source);
                    source = r;
                }
                else
                {
                    targets.Add(r);
                }
            }
            if (source is null) continue;
            foreach (var target in targets) copy(source, target);
            targets.Clear();
        }
    }
}
