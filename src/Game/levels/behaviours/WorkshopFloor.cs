using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The floor that helpers, the bot and the walk on into a zone go by: the hall with every standing wall and station
/// cut out of it. Stations come and go while the level runs (the tutorial brings machines back one at a time, a
/// paid zone takes its fences away once they have shrunk), so the floor is baked again whenever a solid box it
/// knows appears or goes.
/// </summary>
public sealed class WorkshopFloor : Behaviour
{
    /// <summary>Room for a helper's body beside every obstacle.</summary>
    public const float AgentRadius = 0.45f;

    /// <summary>Level data: the scene whose solid boxes stand on the floor.</summary>
    internal Scene scene = null!;

    // Every solid box of the scene, shown or not, and whether it stood at the last bake.
    private readonly List<BoxCollider> solids = [];
    private readonly List<bool> stood = [];

    public WalkableArea Area { get; } = new();

    // Again once the scene is built: a zone restored open took its fences away then.
    protected override void BeforeFirstFrame() => Bake();

    protected override void EveryFrame()
    {
        for (var i = 0; i < solids.Count; i++)
            if (Stands(solids[i]) != stood[i])
            {
                Bake();
                return;
            }
    }

    /// <summary>Cuts out every solid box that stands now, and bakes.</summary>
    public void Bake()
    {
        Area.ClearObstacles();
        solids.Clear();
        stood.Clear();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(solids, includeInactive: true);
        solids.RemoveAll(static box => box.IsTrigger);
        foreach (var box in solids)
        {
            var stands = Stands(box);
            stood.Add(stands);
            if (stands) Area.AddObstacle(box);
        }
        Area.Bake(AgentRadius);
    }

    private static bool Stands(BoxCollider box) => box.SceneObject.ActiveInHierarchy;
}
