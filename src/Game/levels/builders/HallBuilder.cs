/*
 * Builds the room in two parallel layers: one merged mesh that is only looked at, and invisible
 * boxes that block the way. Pieces places the visible parts and Build places the boxes, both from
 * the same WorkshopLayout numbers, so a wall, window or shelf that moves must move in both. The
 * back door and the storeroom fence stay out of the merged mesh; each carries its own box and
 * model, and Build returns them in a Hall so that they can be removed separately. The ground,
 * floor, rug and plants get no box here.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>The hall of every workshop: outside ground, plank floor, walls with the serving window and the back door, the fenced storeroom, shelves and plants.</summary>
public static class HallBuilder
{
    public const string StoreroomFenceName = "StoreroomFence";
    public const string BackDoorName = "BackDoor";

    public static Hall Build(HallLook look) => Template.Build(() =>
    {
        // Pieces is handed over as a method and its result is kept per look, so it may depend only
        // on the look and on fixed layout numbers. Anything that differs between two halls with
        // the same look would not show.
        var t = new SceneObject("Hall").Transform;
        // What never changes is drawn as one large mesh, built once per look; the colliders stay apart.
        Art.Model("Hall", HallArt.Static(look, Pieces), t, Vector3.Zero);

        // Wall centres lie half a thickness outside the floor, which puts their inner faces
        // exactly on its edge: the front wall reaches from FloorMinZ - WallThickness to FloorMinZ.
        const float half = WallThickness / 2;
        // The front and back walls run one thickness past the floor at both ends to fill the
        // corners, since the side walls span only FloorMinZ to FloorMaxZ.
        float outerMinX = FloorMinX - WallThickness, outerMaxX = FloorMaxX + WallThickness;
        WallAlongX(t, "FrontWall", outerMinX, ServingWindowX - WindowWidth / 2, FloorMinZ - half);
        WallAlongX(t, "FrontWall", ServingWindowX + WindowWidth / 2, outerMaxX, FloorMinZ - half);
        // Fills the gap between the two front pieces with a box from the floor up to 0.9, so
        // nobody walks through the window while the space above stays open.
        Solid(t, "ServingWindow", new Vector3(ServingWindowX, 0, FloorMinZ - half), Quaternion.Identity,
            new Vector3(WindowWidth, 0.9f, WallThickness), new Vector3(0, 0.45f, 0));
        // Leaves a gap of BackDoorWidth around BackDoorX. The door's own box closes it, so
        // removing the door opens the way without touching the wall.
        WallAlongX(t, "BackWall", outerMinX, BackDoorX - BackDoorWidth / 2, FloorMaxZ + half);
        WallAlongX(t, "BackWall", BackDoorX + BackDoorWidth / 2, outerMaxX, FloorMaxZ + half);
        WallAlongZ(t, "LeftWall", FloorMinX - half);
        WallAlongZ(t, "RightWall", FloorMaxX + half);
        Solid(t, "Shelf", ShelfPosition, ShelfTurn, new Vector3(ShelfArt.Length, ShelfArt.Height, ShelfArt.Depth), new Vector3(0, ShelfArt.Height / 2, 0));

        // The back door and the storeroom's fence go away when bought, so they keep objects of their own.
        var door = Solid(t, BackDoorName, new Vector3(BackDoorX, 0, FloorMaxZ + half), Quaternion.Identity,
            new Vector3(BackDoorWidth, 2, WallThickness), new Vector3(0, 1, 0));
        // The model hangs under the object with the box, so both disappear together.
        Art.Model("Look", BuildingArt.BackDoor(BackDoorWidth), door.Transform, Vector3.Zero);
        return new Hall(Fence(t), door);
    });

    /// <summary>
    /// A quarter turn about Y lays an object's local X along the hall's Z, so the shelf's length
    /// runs along the right wall and its depth points across the room.
    /// </summary>
    private static readonly Quaternion ShelfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    /// <summary>
    /// Half the depth in from FloorMaxX puts the turned shelf's back flush with the right wall.
    /// </summary>
    private static readonly Vector3 ShelfPosition = new(FloorMaxX - ShelfArt.Depth / 2, 0, -5.5f);

    /// <summary>
    /// The unchanging look of the hall: outside ground, garden, plank floor, walls with the serving window, the
    /// storeroom's rug, the shelf of goods and the plants.
    /// </summary>
    private static MeshPiece[] Pieces(HallLook look)
    {
        // These edges repeat the ones in Build and must stay equal to them, or the walls would be
        // seen in one place and felt in another.
        const float half = WallThickness / 2;
        float outerMinX = FloorMinX - WallThickness, outerMaxX = FloorMaxX + WallThickness;
        // Width and depth measure the storeroom, length the side walls. The rug takes 1.2 off both
        // storeroom sizes and is centred there, leaving a 0.6 border on each side.
        float width = StoreroomMaxX - StoreroomMinX, depth = StoreroomMaxZ - StoreroomMinZ, length = FloorMaxZ - FloorMinZ;
        var one = Vector3.One;
        return
        [
            new(BuildingArt.Outside(), Vector3.Zero, Color.White),
            new(BuildingArt.Garden(), Vector3.Zero, Color.White),
            new(BuildingArt.Floor(), new Vector3((FloorMinX + FloorMaxX) / 2, 0, (FloorMinZ + FloorMaxZ) / 2), Color.White),
            WallPiece(look, outerMinX, ServingWindowX - WindowWidth / 2, FloorMinZ - half),
            WallPiece(look, ServingWindowX + WindowWidth / 2, outerMaxX, FloorMinZ - half),
            new(BuildingArt.ServingWindow(WindowWidth), new Vector3(ServingWindowX, 0, FloorMinZ - half), Color.White),
            WallPiece(look, outerMinX, BackDoorX - BackDoorWidth / 2, FloorMaxZ + half),
            WallPiece(look, BackDoorX + BackDoorWidth / 2, outerMaxX, FloorMaxZ + half),
            new(BuildingArt.Wall(length, look), new Vector3(FloorMinX - half, 0, (FloorMinZ + FloorMaxZ) / 2), AlongZ, one, Color.White),
            new(BuildingArt.Wall(length, look), new Vector3(FloorMaxX + half, 0, (FloorMinZ + FloorMaxZ) / 2), AlongZ, one, Color.White),
            new(BuildingArt.Rug(width - 1.2f, depth - 1.2f), new Vector3((StoreroomMinX + StoreroomMaxX) / 2, 0, (StoreroomMinZ + StoreroomMaxZ) / 2), Color.White),
            new(ShelfArt.Mesh(look.ShelfGoods), ShelfPosition, ShelfTurn, one, Color.White),
            new(BuildingArt.Plant(), new Vector3(FloorMaxX - 0.7f, 0, FloorMinZ + 0.7f), Color.White),
            new(BuildingArt.Plant(), new Vector3(FloorMaxX - 0.7f, 0, FloorMaxZ - 0.7f), Color.White),
            new(BuildingArt.Plant(), new Vector3(BackDoorX + BackDoorWidth / 2 + 0.8f, 0, FloorMaxZ - 0.6f), Color.White),
        ];
    }

    /// <summary>
    /// Turns a span into a length and a midpoint: from -6 to -2 gives a wall 4 long centred at -4.
    /// It expects fromX below toX, as does WallAlongX, which makes the matching box.
    /// </summary>
    private static MeshPiece WallPiece(HallLook look, float fromX, float toX, float z) =>
        new(BuildingArt.Wall(toX - fromX, look), new Vector3((fromX + toX) / 2, 0, z), Color.White);

    /// <summary>The storeroom's fence along its two open sides, until the room is bought.</summary>
    private static SceneObject Fence(Transform parent)
    {
        // The front part runs along X at StoreroomMinZ and the side part along Z at StoreroomMaxX.
        // Both hang under one parent, so removing that parent opens both sides.
        float width = StoreroomMaxX - StoreroomMinX, depth = StoreroomMaxZ - StoreroomMinZ;
        var fence = new SceneObject(StoreroomFenceName, parent);
        var front = Solid(fence.Transform, "FenceFront", new Vector3(StoreroomMinX + width / 2, 0, StoreroomMinZ),
            Quaternion.Identity, new Vector3(width, 1, 0.2f), new Vector3(0, 0.5f, 0));
        Art.Model("Look", BuildingArt.Fence(width), front.Transform, Vector3.Zero);
        // The size is given before the turn, so depth goes in the X slot and AlongZ swings it onto
        // the hall's Z.
        var side = Solid(fence.Transform, "FenceSide", new Vector3(StoreroomMaxX, 0, StoreroomMinZ + depth / 2),
            AlongZ, new Vector3(depth, 1, 0.2f), new Vector3(0, 0.5f, 0));
        Art.Model("Look", BuildingArt.Fence(depth), side.Transform, Vector3.Zero);
        return fence;
    }

    private static void WallAlongX(Transform parent, string name, float fromX, float toX, float z) =>
        Solid(parent, name, new Vector3((fromX + toX) / 2, 0, z), Quaternion.Identity,
            new Vector3(toX - fromX, WallHeight, WallThickness), new Vector3(0, WallHeight / 2, 0));

    /// <summary>
    /// The wall's length is likewise passed as X and turned by AlongZ; swapping the size's axes as
    /// well would lay the box across the hall.
    /// </summary>
    private static void WallAlongZ(Transform parent, string name, float x) =>
        Solid(parent, name, new Vector3(x, 0, (FloorMinZ + FloorMaxZ) / 2), AlongZ,
            new Vector3(FloorMaxZ - FloorMinZ, WallHeight, WallThickness), new Vector3(0, WallHeight / 2, 0));

    /// <summary>A box that blocks the way, with nothing to draw of its own.</summary>
    private static SceneObject Solid(Transform parent, string name, Vector3 position, Quaternion rotation, Vector3 size, Vector3 centre)
    {
        // Position is a point on the floor, while size and centre are in the object's own axes and
        // turn with it. Callers pass half the height as the centre's Y, so the box stands on the
        // floor instead of sinking halfway into it.
        var solid = new SceneObject(name, parent);
        solid.Transform.LocalPosition = position;
        solid.Transform.LocalRotation = rotation;
        var box = solid.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        return solid;
    }
}
