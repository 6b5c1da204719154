using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>
/// The pads of a workshop, each shown when the one before opens. Every workshop has the standard three zones: the
/// storeroom (the fence goes, a shelf appears and the player carries 7), the helpers, and the back door, which
/// wins the level; and between them the upgrades (<see cref="WorkshopUpgrades"/>), so something new is always
/// within reach. Their save names and prices come from the level number, read while the scene is built.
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
        Name = Storeroom, At = WorkshopLayout.StoreroomPad, LevelOnePrice = StoreroomPrice, Gives = "carry 7 items", Opens = static site =>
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
        Name = Helpers, At = WorkshopLayout.HelpersPad, LevelOnePrice = HelpersPrice, Gives = "two workers", Opens = static site => ([], [site.HelperGroup]),
    };

    /// <summary>The back-door pad opens the door and wins the level.</summary>
    public static readonly PadPlan BackDoorPad = new()
    {
        Name = BackDoor, At = WorkshopLayout.BackDoorPad, LevelOnePrice = BackDoorPrice, Gives = "win the level", TagAt = BackDoorTagAt, Opens = static site =>
        {
            var win = Inactive("BackDoorWin");
            var door = win.AddComponent<BackDoorWin>();
            door.builtInFrame = Time.FrameCount;
            door.sceneManagement = site.Flow;
            door.rewardMark = LevelProgression.SaveName(site.Level, Reward);
            return ([site.Hall.BackDoor.Transform], [win]);
        },
    };

    /// <summary>
    /// The purchases in the order they open, about two minutes of sales apart: cheap steps first, the storeroom
    /// among them, the helpers after every other zone (a zone opened later would stop them) with their upgrades
    /// after them, the back door last.
    /// </summary>
    public static readonly PadPlan[] Standard =
    [
        WorkshopUpgrades.Carry(1, UpgradePadB, 40),
        StoreroomPad,
        WorkshopUpgrades.MachineSpeed(1, UpgradePadA, 100),
        WorkshopUpgrades.Walk(1, UpgradePadB, 100),
        WorkshopUpgrades.Tips(1, UpgradePadA, 110),
        WorkshopUpgrades.Carry(2, UpgradePadB, 120),
        HelpersPad,
        WorkshopUpgrades.HelperSpeed(1, UpgradePadA, 140),
        WorkshopUpgrades.HelperCarry(1, UpgradePadB, 150),
        WorkshopUpgrades.MachineSpeed(2, UpgradePadA, 140),
        WorkshopUpgrades.Walk(2, UpgradePadB, 150),
        BackDoorPad,
    ];

    /// <summary>
    /// For a workshop whose helpers carry only coloured items (one serves one request, so a bigger load would not
    /// help them): a second tip in place of the helpers' load, and the helpers sooner, as its short line sells
    /// slowly by hand and fast with them.
    /// </summary>
    public static readonly PadPlan[] ColouredHelpers =
    [
        WorkshopUpgrades.Carry(1, UpgradePadB, 40),
        StoreroomPad,
        WorkshopUpgrades.MachineSpeed(1, UpgradePadA, 100),
        HelpersPad with { LevelOnePrice = 110 },
        WorkshopUpgrades.Walk(1, UpgradePadB, 120),
        WorkshopUpgrades.Tips(1, UpgradePadA, 160),
        WorkshopUpgrades.Carry(2, UpgradePadB, 170),
        WorkshopUpgrades.HelperSpeed(1, UpgradePadA, 170),
        WorkshopUpgrades.Tips(2, UpgradePadB, 180),
        WorkshopUpgrades.MachineSpeed(2, UpgradePadA, 190),
        WorkshopUpgrades.Walk(2, UpgradePadB, 200),
        BackDoorPad with { LevelOnePrice = 200 },
    ];

    /// <summary>
    /// Builds the pads, the last first so each can bring in the next. The first shows at once, or, in a workshop
    /// whose lesson is still to run (<paramref name="afterLesson"/>), once the tutorial is done; so does any pad
    /// the save holds paid: a save from before a pad was added to the plan opens where it was, the new pad unpaid.
    /// Returns the pads in the plan's order.
    /// </summary>
    public static UnlockNewZonePoint[] Build(PadPlan[] pads, PadSite site, bool afterLesson)
    {
        var paid = SaveSystem.Instance.Data.paidForPoints;
        var points = new UnlockNewZonePoint[pads.Length];
        SceneObject? next = null;
        for (var i = pads.Length - 1; i >= 0; i--)
        {
            var pad = pads[i];
            var (takesAway, bringsIn) = pad.Opens(site);
            points[i] = UnlockPadBuilder.Build(new()
            {
                NameForSave = LevelProgression.SaveName(site.Level, pad.Name),
                Title = pad.Name,
                Gives = pad.Gives,
                Upgrade = pad.Upgrade,
                Price = LevelProgression.Price(pad.LevelOnePrice, site.Level),
                DisableOnUnlock = takesAway,
                EnableOnUnlock = next is null ? bringsIn : [.. bringsIn, next],
                StartsActive = false,
                TagAt = pad.TagAt,
            }, pad.At);
            next = points[i].SceneObject;
        }
        // The first, and a paid pad after an unpaid one: a paid pad brings in the next as it opens, so what the pads
        // give adds up in the plan's order, as it did when they were bought.
        for (var i = 1; i < points.Length; i++)
            if (Paid(points[i]) && !Paid(points[i - 1])) points[i].SceneObject.SetActive(true);
        if (!afterLesson || SaveSystem.Instance.Data.isTutorialCompleted || Paid(points[0])) points[0].SceneObject.SetActive(true);
        else new SceneObject("FirstPurchaseAfterTutorial").AddComponent(new AfterTutorial { show = points[0].SceneObject });
        return points;

        bool Paid(UnlockNewZonePoint point) => paid.TryGetValue(point.nameForSave, out var sum) && sum >= point.Price;
    }

    /// <summary>Zones open in the current level (upgrades not counted).</summary>
    public static int OpenedCount()
    {
        var points = new List<UnlockNewZonePoint>();
        SceneManager.FindAll(points);
        return points.Count(p => p.IsOpen && !p.IsUpgrade);
    }

    internal static SceneObject Inactive(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }
}
