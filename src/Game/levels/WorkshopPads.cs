using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>
/// The three pads of a workshop, each shown when the one before opens: the storeroom (the fence goes, a shelf
/// appears and the player carries 7), the helpers, and the back door, which wins the level. Their save names
/// and prices come from the level number, read here while the scene is built.
/// </summary>
public static class WorkshopPads
{
    public const string Storeroom = "Storeroom", Helpers = "Helpers", BackDoor = "Back door";
    /// <summary>Not a pad: the save's mark that the level's win reward was credited.</summary>
    public const string Reward = "Reward";
    public const int StoreroomCapacity = 7;

    public static readonly Vector3 ShelfPosition = new(-6, 0, 11.2f);

    /// <summary>Builds the pads and the inactive group that the helpers' pad brings in (the helpers go under it).</summary>
    public static Pads Build(Hall hall, Inventory playerStack, SceneManagement flow)
    {
        var level = SaveSystem.Instance.Data.actualLevelNumber;
        var helpers = Inactive("Helpers");

        var win = Inactive("BackDoorWin");
        var door = win.AddComponent<BackDoorWin>();
        door.builtInFrame = Time.FrameCount;
        door.sceneManagement = flow;
        door.rewardMark = LevelProgression.SaveName(level, Reward);
        var backDoor = Pad(level, BackDoor, BackDoorPrice, BackDoorPad, [hall.BackDoor.Transform], [win], startsActive: false, BackDoorTagAt);

        var helpersPad = Pad(level, Helpers, HelpersPrice, HelpersPad, [], [helpers, backDoor.SceneObject], startsActive: false);

        var shelf = Art.Model("StoreroomShelf", PadArt.Shelf, null, ShelfPosition);
        shelf.SetActive(false);
        var capacity = shelf.AddComponent<StoreroomCapacity>();
        capacity.playerStack = playerStack;
        capacity.capacity = StoreroomCapacity;
        var storeroom = Pad(level, Storeroom, StoreroomPrice, StoreroomPad, [hall.StoreroomFence.Transform], [shelf, helpersPad.SceneObject], startsActive: true);
        return new Pads(storeroom, helpersPad, backDoor, helpers);
    }

    /// <summary>Unlock points open in the current level.</summary>
    public static int OpenedCount()
    {
        var points = new List<UnlockNewZonePoint>();
        SceneManager.FindAll(points);
        return points.Count(p => p.IsOpen);
    }

    // The pad lies just in front of the door, so the tag hangs in front of it, high enough to clear the player's head.
    private static readonly Vector3 BackDoorTagAt = new(0, 2, 0.6f);

    private static UnlockNewZonePoint Pad(int level, string name, int levelOnePrice, Vector3 at, Transform[] blockers, SceneObject[] opens, bool startsActive,
        Vector3? tagAt = null) =>
        UnlockPadBuilder.Build(new()
        {
            NameForSave = LevelProgression.SaveName(level, name),
            Title = name,
            Price = LevelProgression.Price(levelOnePrice, level),
            DisableOnUnlock = blockers,
            EnableOnUnlock = opens,
            StartsActive = startsActive,
            TagAt = tagAt ?? UnlockPadBuilder.TagAt,
        }, at);

    private static SceneObject Inactive(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }
}
