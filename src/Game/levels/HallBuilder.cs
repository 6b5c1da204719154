/*
 * Builds the hall's shell from the WorkshopLayout constants under a single root. Build places the
 * ground, floor, walls, shelf and plants, and leaves the fenced corner to Storeroom. Parts that
 * need a collider go through Solid, which the two wall helpers also use; parts placed straight
 * through Art.Model get none here. Only the fence and the door are handed back.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>The hall of both workshops: outside ground, plank floor, walls with the serving window and the back door, the fenced storeroom, shelves and plants.</summary>
public static class HallBuilder
{
    public const string StoreroomFenceName = "StoreroomFence";
    public const string BackDoorName = "BackDoor";

    public static Hall Build(HallLook look) => Template.Build(() =>
    {
        var t = new SceneObject("Hall").Transform;
        Art.Model("Outside", BuildingArt.Outside(), t, Vector3.Zero);
        Art.Model("Garden", BuildingArt.Garden(), t, Vector3.Zero);
        // Placed at the midpoint of the floor's bounds: edges at -6 and 10, for example, give 2.
        Art.Model("Floor", BuildingArt.Floor(), t, new Vector3((FloorMinX + FloorMaxX) / 2, 0, (FloorMinZ + FloorMaxZ) / 2));

        // Walls are centred half a thickness beyond the floor's edges, so their inner faces line
        // up with those edges and take no floor space.
        const float half = WallThickness / 2;
        // The front and back walls run one thickness past the floor at both ends. This fills the
        // corners, because the side walls are only as long as the floor is deep.
        float outerMinX = FloorMinX - WallThickness, outerMaxX = FloorMaxX + WallThickness;

        // Front wall, broken by the serving window over the counter.
        WallAlongX(t, look, "FrontWall", outerMinX, ServingWindowX - WindowWidth / 2, FloorMinZ - half);
        WallAlongX(t, look, "FrontWall", ServingWindowX + WindowWidth / 2, outerMaxX, FloorMinZ - half);
        // Fills the gap between the two front pieces. Its box reaches only from the floor to 0.9,
        // so the way is barred while the opening above stays free.
        Solid(t, "ServingWindow", BuildingArt.ServingWindow(WindowWidth), new Vector3(ServingWindowX, 0, FloorMinZ - half), Quaternion.Identity,
            new Vector3(WindowWidth, 0.9f, WallThickness), new Vector3(0, 0.45f, 0));

        // Back wall with the door in the middle.
        WallAlongX(t, look, "BackWall", outerMinX, BackDoorX - BackDoorWidth / 2, FloorMaxZ + half);
        WallAlongX(t, look, "BackWall", BackDoorX + BackDoorWidth / 2, outerMaxX, FloorMaxZ + half);
        // Exactly as wide as the gap in the back wall, so a change of BackDoorWidth moves the wall
        // ends and the door together.
        var door = Solid(t, BackDoorName, BuildingArt.BackDoor(BackDoorWidth), new Vector3(BackDoorX, 0, FloorMaxZ + half), Quaternion.Identity,
            new Vector3(BackDoorWidth, 2, WallThickness), new Vector3(0, 1, 0));

        WallAlongZ(t, look, "LeftWall", FloorMinX - half);
        WallAlongZ(t, look, "RightWall", FloorMaxX + half);

        var fence = Storeroom(t);

        // Goods on the right wall, facing into the hall.
        Solid(t, "Shelf", ShelfArt.Mesh(look.ShelfGoods), new Vector3(FloorMaxX - ShelfArt.Depth / 2, 0, -5.5f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(ShelfArt.Length, ShelfArt.Height, ShelfArt.Depth),
            new Vector3(0, ShelfArt.Height / 2, 0));

        Art.Model("Plant", BuildingArt.Plant(), t, new Vector3(FloorMaxX - 0.7f, 0, FloorMinZ + 0.7f));
        Art.Model("Plant", BuildingArt.Plant(), t, new Vector3(FloorMaxX - 0.7f, 0, FloorMaxZ - 0.7f));
        Art.Model("Plant", BuildingArt.Plant(), t, new Vector3(BackDoorX + BackDoorWidth / 2 + 0.8f, 0, FloorMaxZ - 0.6f));
        return new Hall(fence, door);
    });

    /// <summary>The back-left room with its rug, fenced off along its two open sides until it is bought.</summary>
    private static SceneObject Storeroom(Transform parent)
    {
        float width = StoreroomMaxX - StoreroomMinX, depth = StoreroomMaxZ - StoreroomMinZ;
        // The rug is 1.2 smaller than the room both ways, which leaves 0.6 of floor on each side.
        Art.Model("StoreroomRug", BuildingArt.Rug(width - 1.2f, depth - 1.2f), parent,
            new Vector3((StoreroomMinX + StoreroomMaxX) / 2, 0, (StoreroomMinZ + StoreroomMaxZ) / 2));

        // Both runs hang under this one object, so a single reference covers the whole fence.
        var fence = new SceneObject(StoreroomFenceName, parent);
        Solid(fence.Transform, "FenceFront", BuildingArt.Fence(width), new Vector3(StoreroomMinX + width / 2, 0, StoreroomMinZ),
            Quaternion.Identity, new Vector3(width, 1, 0.2f), new Vector3(0, 0.5f, 0));
        // The quarter turn lays the fence's own X axis along the hall's Z axis, which is why depth
        // stands in the X place of the size.
        Solid(fence.Transform, "FenceSide", BuildingArt.Fence(depth), new Vector3(StoreroomMaxX, 0, StoreroomMinZ + depth / 2),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(depth, 1, 0.2f), new Vector3(0, 0.5f, 0));
        return fence;
    }

    /// <summary>
    /// Needs fromX below toX. A wall from -6 to 2 gets a length of 8 and its centre at -2.
    /// </summary>
    private static void WallAlongX(Transform parent, HallLook look, string name, float fromX, float toX, float z) =>
        Solid(parent, name, BuildingArt.Wall(toX - fromX, look), new Vector3((fromX + toX) / 2, 0, z), Quaternion.Identity,
            new Vector3(toX - fromX, WallHeight, WallThickness), new Vector3(0, WallHeight / 2, 0));

    private static void WallAlongZ(Transform parent, HallLook look, string name, float x)
    {
        var length = FloorMaxZ - FloorMinZ;
        Solid(parent, name, BuildingArt.Wall(length, look), new Vector3(x, 0, (FloorMinZ + FloorMaxZ) / 2),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(length, WallHeight, WallThickness), new Vector3(0, WallHeight / 2, 0));
    }

    /// <summary>
    /// Size and centre are in the part's own axes, so the box turns with the mesh. Positions are at
    /// floor level, hence callers pass half the height as the centre's Y.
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
