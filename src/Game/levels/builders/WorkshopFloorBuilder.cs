using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Bakes the walking floor from what stands in the scene: call it after every wall and station is placed.</summary>
public static class WorkshopFloorBuilder
{
    /// <summary>Room for a helper's body beside every obstacle.</summary>
    public const float AgentRadius = 0.45f;

    public static WorkshopFloor Build(Scene scene)
    {
        var floor = new SceneObject("WorkshopFloor").AddComponent<WorkshopFloor>();
        var area = floor.Area;
        area.AddFloor(FloorMinX, FloorMinZ, FloorMaxX, FloorMaxZ);
        var boxes = new List<BoxCollider>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(boxes);
        foreach (var box in boxes)
            if (!box.IsTrigger) area.AddObstacle(box);
        area.Bake(AgentRadius);
        return floor;
    }
}
