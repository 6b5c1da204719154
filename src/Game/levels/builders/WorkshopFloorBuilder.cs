using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Bakes the walking floor from what stands in the scene: call it after every wall and station is placed.</summary>
public static class WorkshopFloorBuilder
{
    public static WorkshopFloor Build(Scene scene)
    {
        var floor = new SceneObject("WorkshopFloor").AddComponent<WorkshopFloor>();
        floor.scene = scene;
        floor.Area.AddFloor(FloorMinX, FloorMinZ, FloorMaxX, FloorMaxZ);
        floor.Bake();
        return floor;
    }
}
