using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The HUD's readouts and screens on the screen canvas, with the <see cref="UIManager"/> that owns them: cash
/// panel top left, level label top centre, request bubble top right, start hint bottom centre, the inventory
/// list down the left side, and the win and lose screens centred over a dimmed game.
/// </summary>
public static class HudScreensBuilder
{
    public const string StartHint = "Hold and drag to move";
    /// <summary>Under the start hint: the game runs on a desktop, where the keys and a gamepad walk too.</summary>
    public const string StartKeysHint = "or walk with the arrow keys, WASD or a gamepad's stick";

    public sealed record Data
    {
        /// <summary>The request shown until the counter announces one (its starting request).</summary>
        public ItemTypes FirstRequest { get; init; } = ItemTypes.Soap;
        public ItemColors FirstRequestColor { get; init; } = ItemColors.Red;
        /// <summary>One inventory row per kind, in this order in the list of rows.</summary>
        public ItemTypes[] RowKinds { get; init; } = ItemKinds.Carried();
        public float RowStep { get; init; } = -100;
        public float ReviveDisplayTime { get; init; } = 5;
    }

    /// <summary>Builds the screens; the inventory list follows <paramref name="carried"/> (the player's stack).</summary>
    public static UIManager Build(Data data, Canvas hud, SceneManagement scenes, Inventory carried) => Template.Build(() =>
    {
        var root = hud.Transform;
        var manager = new UIManager
        {
            joystick = hud.GetComponentInChildren<JoystickConrtoller>()!.CurrentJoystick!.GetComponent<JoystickUI>()!,
        };
        (manager.cashText, manager.levelText) = (CashPanel(root), LevelLabel(root));
        manager.requestIcon = RequestBubble(root, HudScreensArt.ItemIcon(data.FirstRequest, data.FirstRequestColor));
        manager.infinityTutor = Hint(root);
        manager.inventoryUI = Inventory(root, data);
        manager.inventoryUI.SceneObject.AddComponent(new InventoryUIFeed { inventory = carried, inventoryUI = manager.inventoryUI });
        manager.winScreen = EndScreensBuilder.WinScreen(root, scenes);
        manager.looseScreen = EndScreensBuilder.LoseScreen(root, manager, data.ReviveDisplayTime);
        return hud.SceneObject.AddComponent(manager);
    });

    private static UiText CashPanel(Transform hud)
    {
        var panel = HudWidgets.Panel("CashPanel", hud, new Vector2(0, 1), new Vector2(30, -30), new Vector2(380, 110));
        HudWidgets.Image("BillIcon", panel, HudScreensArt.Bill(), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(104, 78));
        var cash = HudWidgets.Text("CashText", panel, "0", 64, TextAlignment.MiddleLeft);
        cash.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        cash.Rect.AnchoredPosition = new Vector2(140, 0);
        // Room for six digits.
        cash.Rect.SizeDelta = new Vector2(230, 90);
        return cash;
    }

    private static UiText LevelLabel(Transform hud)
    {
        var panel = HudWidgets.Panel("LevelPanel", hud, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(320, 96));
        var label = HudWidgets.Text("LevelText", panel, "Level 1", 58, TextAlignment.MiddleCenter);
        label.Rect.Stretch();
        return label;
    }

    private static UiImage RequestBubble(Transform hud, Sprite first)
    {
        var bubble = HudWidgets.Image("RequestBubble", hud, HudScreensArt.Bubble(), new Vector2(1, 1), new Vector2(-30, -24), new Vector2(190, 190));
        var icon = HudWidgets.Image("RequestIcon", bubble.Transform, first, new Vector2(0.5f, 0.5f), new Vector2(2, 18), new Vector2(118, 118));
        icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
        icon.PreserveAspect = true;
        return icon;
    }

    private static SceneObject Hint(Transform hud)
    {
        var hint = new SceneObject("InfinityTutor", hud);
        var rect = hint.AddComponent<UiRect>();
        rect.SetAnchorAndPivot(new Vector2(0.5f, 0));
        rect.AnchoredPosition = new Vector2(0, 50);
        rect.SizeDelta = new Vector2(900, 300);
        var hand = HudWidgets.Image("Hand", hint.Transform, HudScreensArt.Hand(), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(128, 160));
        hand.Rect.Pivot = new Vector2(0.5f, 1);
        hand.SceneObject.AddComponent<StartHintHand>();
        var words = HudWidgets.Text("HintText", hint.Transform, StartHint, 60, TextAlignment.MiddleCenter);
        words.Color = Color.White;
        words.OutlineColor = HudScreensArt.Ink;
        words.Rect.SetAnchorAndPivot(new Vector2(0.5f, 0));
        words.Rect.SizeDelta = new Vector2(900, 90);
        var keys = HudWidgets.Text("KeysHintText", hint.Transform, StartKeysHint, 40, TextAlignment.MiddleCenter);
        keys.Color = Color.White;
        keys.OutlineColor = HudScreensArt.Ink;
        keys.Rect.SetAnchorAndPivot(new Vector2(0.5f, 0));
        keys.Rect.AnchoredPosition = new Vector2(0, -50);
        keys.Rect.SizeDelta = new Vector2(1200, 50);
        return hint;
    }

    private static InventoryUI Inventory(Transform hud, Data data)
    {
        var list = new SceneObject("InventoryList", hud);
        var background = list.AddComponent<UiRect>();
        background.SetAnchorAndPivot(new Vector2(0, 1));
        background.AnchoredPosition = new Vector2(30, -160);
        // No rows, no height: the panel grows by a step with each row shown.
        background.SizeDelta = new Vector2(200, 0);
        var image = list.AddComponent<UiImage>();
        image.Sprite = HudScreensArt.RoundedPanel();
        image.Sliced = true;
        image.Color = HudScreensArt.Panel;
        var inventory = list.AddComponent<InventoryUI>();
        inventory.background = background;
        inventory.dY = data.RowStep;
        var step = MathF.Abs(data.RowStep);
        foreach (var kind in data.RowKinds)
        {
            var row = new SceneObject("Row" + kind, list.Transform);
            var rect = row.AddComponent<UiRect>();
            rect.SetAnchor(new Vector2(0.5f, 1));
            // Shown rows sit at local y = step x n below this point: the first fills the top step of the panel.
            rect.AnchoredPosition = new Vector2(0, step / 2);
            rect.SizeDelta = new Vector2(180, step - 10);
            HudWidgets.Image("Icon", row.Transform, HudScreensArt.KindIcon(kind, Color.White), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(step - 20, step - 20));
            var count = HudWidgets.Text("Count", row.Transform, "0", 54, TextAlignment.MiddleLeft);
            count.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
            count.Rect.AnchoredPosition = new Vector2(step, 0);
            count.Rect.SizeDelta = new Vector2(80, step - 20);
            row.SetActive(false);
            inventory.inventoryIconTexts.Add(new InventoryIconText(kind, rect, count));
        }
        return inventory;
    }

}
