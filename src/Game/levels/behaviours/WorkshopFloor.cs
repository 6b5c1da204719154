using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The floor that helpers and the bot walk on: the hall with every wall and station cut out of it. A zone opened by
/// payment takes its fences away (they shrink for a moment), so the floor is baked again once they are gone.
/// </summary>
public sealed class WorkshopFloor : Behaviour
{
    /// <summary>Room for a helper's body beside every obstacle.</summary>
    public const float AgentRadius = 0.45f;
    private const float FencesGoneSeconds = 0.5f;

    /// <summary>Level data: the scene whose solid boxes stand on the floor.</summary>
    internal Scene scene = null!;

    public WalkableArea Area { get; } = new();

    // Again once the scene is built: a zone restored open took its fences away then.
    protected override void BeforeFirstFrame()
    {
        UnlockNewZonePoint.OnNewZoneUnlocked.AddListener(ZoneOpened);
        Bake();
    }

    protected override void WhenDestroyed() => UnlockNewZonePoint.OnNewZoneUnlocked.RemoveListener(ZoneOpened);

    /// <summary>Cuts out every solid box that stands now, and bakes.</summary>
    public void Bake()
    {
        Area.ClearObstacles();
        var boxes = new List<BoxCollider>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(boxes);
        foreach (var box in boxes)
            if (!box.IsTrigger) Area.AddObstacle(box);
        Area.Bake(AgentRadius);
    }

    private void ZoneOpened() => CallLater(nameof(Bake), FencesGoneSeconds);
}
