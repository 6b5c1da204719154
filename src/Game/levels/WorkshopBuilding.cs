/*
 * Assembles the static hall from the coordinates in WorkshopLayout, with its pieces under one
 * "Building" object. Build works through the ground and floor, the wall runs, the door, the fenced
 * room and the plants. Pieces that must block go through Solid, which pairs a mesh with a box
 * collider, while scenery goes straight to Art.Model and gets no box here. WorkshopFloorBuilder
 * cuts the walking floor from the box colliders it finds in the scene, so the hall has to stand
 * before that bake.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>The hall: outside ground, plank floor, walls with the serving windows and the back door, the fenced perfume room.</summary>
public static class WorkshopBuilding
{
    public const string PerfumeRoomFenceName = "PerfumeRoomFence";
    public const string BackDoorName = "BackDoor";

    public static void Build()
    {
        var building = new SceneObject("Building");
        var t = building.Transform;
        Art.Model("Outside", BuildingArt.Outside(), t, Vector3.Zero);
        Art.Model("Garden", BuildingArt.Garden(), t, Vector3.Zero);
        // The floor model is placed by its centre: x from -10 to 10 and z from -10 to 12 give (0,
        // 0, 1).
        Art.Model("Floor", BuildingArt.Floor(), t, new Vector3((FloorMinX + FloorMaxX) / 2, 0, (FloorMinZ + FloorMaxZ) / 2));

        const float half = WallThickness / 2;
        // Front and back walls run one thickness past the floor, from -10.4 to 10.4, to fill the
        // corners that the side walls, only as long as the floor, leave open.
        float outerMinX = FloorMinX - WallThickness, outerMaxX = FloorMaxX + WallThickness;

        // Front wall, broken by the two serving windows.
        float perfumeLeft = PerfumeWindowX - WindowWidth / 2, perfumeRight = PerfumeWindowX + WindowWidth / 2;
        float soapLeft = SoapWindowX - WindowWidth / 2, soapRight = SoapWindowX + WindowWidth / 2;
        WallAlongX(t, "FrontWall", outerMinX, perfumeLeft, FloorMinZ - half);
        // This middle run needs the perfume window to lie left of the soap window; otherwise its
        // length, toX - fromX, turns negative.
        WallAlongX(t, "FrontWall", perfumeRight, soapLeft, FloorMinZ - half);
        WallAlongX(t, "FrontWall", soapRight, outerMaxX, FloorMinZ - half);
        Window(t, "PerfumeWindow", PerfumeWindowX);
        Window(t, "SoapWindow", SoapWindowX);

        // Back wall with the door in the middle.
        WallAlongX(t, "BackWall", outerMinX, BackDoorX - BackDoorWidth / 2, FloorMaxZ + half);
        // A door 2.4 wide centred on x = 0 leaves a gap from -1.2 to 1.2, so this run is 9.2 long.
        WallAlongX(t, "BackWall", BackDoorX + BackDoorWidth / 2, outerMaxX, FloorMaxZ + half);
        Solid(t, BackDoorName, BuildingArt.BackDoor(BackDoorWidth), new Vector3(BackDoorX, 0, FloorMaxZ + half), Quaternion.Identity,
            new Vector3(BackDoorWidth, 2, WallThickness), new Vector3(0, 1, 0));

        // Side walls.
        WallAlongZ(t, "LeftWall", FloorMinX - half);
        WallAlongZ(t, "RightWall", FloorMaxX + half);

        PerfumeRoom(t);

        Art.Model("Plant", BuildingArt.Plant(), t, new Vector3(FloorMaxX - 0.7f, 0, FloorMinZ + 0.7f));
        Art.Model("Plant", BuildingArt.Plant(), t, new Vector3(FloorMaxX - 0.7f, 0, FloorMaxZ - 0.7f));
        Art.Model("Plant", BuildingArt.Plant(), t, new Vector3(BackDoorX + BackDoorWidth / 2 + 0.8f, 0, FloorMaxZ - 0.6f));
    }

    /// <summary>The back-left room, fenced off along its two open sides until it is bought.</summary>
    private static void PerfumeRoom(Transform parent)
    {
        float width = PerfumeRoomMaxX - PerfumeRoomMinX, depth = PerfumeRoomMaxZ - PerfumeRoomMinZ;
        Art.Model("PerfumeRug", BuildingArt.Rug(width - 1.2f, depth - 1.2f), parent,
            new Vector3((PerfumeRoomMinX + PerfumeRoomMaxX) / 2, 0, (PerfumeRoomMinZ + PerfumeRoomMaxZ) / 2));

        // Both fence sides hang under one named parent, so the room can be opened by acting on
        // that object alone.
        var fence = new SceneObject(PerfumeRoomFenceName, parent);
        Solid(fence.Transform, "FenceFront", BuildingArt.Fence(width), new Vector3(PerfumeRoomMinX + width / 2, 0, PerfumeRoomMinZ),
            Quaternion.Identity, new Vector3(width, 1, 0.2f), new Vector3(0, 0.5f, 0));
        Solid(fence.Transform, "FenceSide", BuildingArt.Fence(depth), new Vector3(PerfumeRoomMaxX, 0, PerfumeRoomMinZ + depth / 2),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(depth, 1, 0.2f), new Vector3(0, 0.5f, 0));
    }

    private static void WallAlongX(Transform parent, string name, float fromX, float toX, float z) =>
        Solid(parent, name, BuildingArt.Wall(toX - fromX), new Vector3((fromX + toX) / 2, 0, z), Quaternion.Identity,
            new Vector3(toX - fromX, WallHeight, WallThickness), new Vector3(0, WallHeight / 2, 0));

    private static void WallAlongZ(Transform parent, string name, float x)
    {
        var length = FloorMaxZ - FloorMinZ;
        // Mesh and box keep their length along local X, and the quarter turn about Y swings it
        // onto Z, so the size is given unrotated.
        Solid(parent, name, BuildingArt.Wall(length), new Vector3(x, 0, (FloorMinZ + FloorMaxZ) / 2),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(length, WallHeight, WallThickness), new Vector3(0, WallHeight / 2, 0));
    }

    /// <summary>A serving window in the front wall; its sill is solid so the player stays inside.</summary>
    private static void Window(Transform parent, string name, float x) =>
        Solid(parent, name, BuildingArt.ServingWindow(WindowWidth), new Vector3(x, 0, FloorMinZ - WallThickness / 2), Quaternion.Identity,
            new Vector3(WindowWidth, 0.9f, WallThickness), new Vector3(0, 0.45f, 0));

    /// <summary>
    /// The centre is an offset from the object's origin at floor level. Callers pass half the box
    /// height so it rests on the floor: a wall 1.2 high is centred at 0.6.
    /// </summary>
    private static SceneObject Solid(Transform parent, string name, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 size, Vector3 centre)
    {
        var solid = Art.Model(name, mesh, parent, position);
        solid.Transform.LocalRotation = rotation;
        var box = solid.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        return solid;
    }
}
