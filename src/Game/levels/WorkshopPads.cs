using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>
/// The pads of a workshop, each shown when the one before opens. Every workshop has the standard three: the
/// storeroom (the fence goes, a shelf appears and the player carries 7), the helpers, and the back door, which
/// wins the level. Their save names and prices come from the level number, read here while the scene is built.
/// </summary>
public static class WorkshopPads
{
    public const string Storeroom = "Storeroom", Helpers = "Helpers", BackDoor = "Back door";
    /// <summary>Not a pad: the save's mark that the level's win reward was credited.</summary>
    public const string Reward = "Reward";
    public const int StoreroomCapacity = 7;

    public static readonly Vector3 ShelfPosition = new(-6, 0, 11.2f);

    // The pad lies just in front of the door, so the tag hangs in front of it, high enough to clear the player's head.
    private static readonly Vector3 BackDoorTagAt = new(0, 2, 0.6f);

    /// <summary>The storeroom pad takes the fence away and brings in the shelf that lets the player carry more.</summary>
    public static readonly PadPlan StoreroomPad = new()
    {
        Name = Storeroom, At = WorkshopLayout.StoreroomPad, LevelOnePrice = StoreroomPrice, Opens = static site =>
        {
            var shelf = Art.Model("StoreroomShelf", PadArt.Shelf, null, ShelfPosition);
            shelf.SetActive(false);
            var capacity = shelf.AddComponent<StoreroomCapacity>();
            capacity.playerStack = site.PlayerStack;
            capacity.capacity = StoreroomCapacity;
            return ([site.Hall.StoreroomFence.Transform], [shelf]);
        },
    };

    public static readonly PadPlan HelpersPad = new()
    {
        Name = Helpers, At = WorkshopLayout.HelpersPad, LevelOnePrice = HelpersPrice, Opens = static site => ([], [site.HelperGroup]),
    };

    /// <summary>The back-door pad opens the door and wins the level.</summary>
    public static readonly PadPlan BackDoorPad = new()
    {
        Name = BackDoor, At = WorkshopLayout.BackDoorPad, LevelOnePrice = BackDoorPrice, TagAt = BackDoorTagAt, Opens = static site =>
        {
            var win = Inactive("BackDoorWin");
            var door = win.AddComponent<BackDoorWin>();
            door.builtInFrame = Time.FrameCount;
            door.sceneManagement = site.Flow;
            door.rewardMark = LevelProgression.SaveName(site.Level, Reward);
            return ([site.Hall.BackDoor.Transform], [win]);
        },
    };

    public static readonly PadPlan[] Standard = [StoreroomPad, HelpersPad, BackDoorPad];

    /// <summary>
    /// Builds the pads, the last first so each can bring in the next, and returns the inactive group that
    /// the helpers go under (a pad's opening brings it in).
    /// </summary>
    public static SceneObject Build(PadPlan[] pads, Hall hall, Inventory playerStack, SceneManagement flow)
    {
        var level = SaveSystem.Instance.Data.actualLevelNumber;
        var site = new PadSite(hall, playerStack, flow, level, Inactive("Helpers"));
        SceneObject? next = null;
        for (var i = pads.Length - 1; i >= 0; i--)
        {
            var pad = pads[i];
            var (takesAway, bringsIn) = pad.Opens(site);
            next = UnlockPadBuilder.Build(new()
            {
                NameForSave = LevelProgression.SaveName(level, pad.Name),
                Title = pad.Name,
                Price = LevelProgression.Price(pad.LevelOnePrice, level),
                DisableOnUnlock = takesAway,
                EnableOnUnlock = next is null ? bringsIn : [.. bringsIn, next],
                StartsActive = i == 0,
                TagAt = pad.TagAt,
            }, pad.At).SceneObject;
        }
        return site.HelperGroup;
    }

    /// <summary>Unlock points open in the current level.</summary>
    public static int OpenedCount()
    {
        var points = new List<UnlockNewZonePoint>();
        SceneManager.FindAll(points);
        return points.Count(p => p.IsOpen);
    }

    private static SceneObject Inactive(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }
}
