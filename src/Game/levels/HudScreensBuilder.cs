/*
 * Builds the HUD's objects on the canvas and gathers the ones that change during play into a
 * UIManager. Build calls one method for each readout or screen, and these share the Panel, Button,
 * Image and Text helpers. The canvas must already hold its joystick. The inventory rows and both
 * screens start inactive, and the buttons are wired here to the scene management and the manager.
 */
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
    public const string WinTitle = "Workshop complete!";
    public const string StartHint = "Hold and drag to move";

    public sealed record Data
    {
        /// <summary>The request shown until the counter announces one (its starting request).</summary>
        public ItemTypes FirstRequest { get; init; } = ItemTypes.Soap;
        /// <summary>
        /// Colours only the request bubble's first icon; the inventory rows draw their icons with
        /// white.
        /// </summary>
        public ItemColors FirstRequestColor { get; init; } = ItemColors.Red;
        /// <summary>One inventory row per kind, in this order in the list of rows.</summary>
        public ItemTypes[] RowKinds { get; init; } = [ItemTypes.Flower, ItemTypes.GrindedFlower, ItemTypes.Water, ItemTypes.LiquidSoap, ItemTypes.Soap, ItemTypes.Perfume];
        /// <summary>
        /// Negative because rows run downwards while Y points up. Its magnitude also sets the size
        /// of rows, icons and count texts, so it must stay above 20 for an icon to have any size.
        /// </summary>
        public float RowStep { get; init; } = -100;
        public float ReviveDisplayTime { get; init; } = 5;
    }

    /// <summary>Builds the screens; the inventory list follows <paramref name="carried"/> (the player's stack).</summary>
    public static UIManager Build(Data data, Canvas hud, SceneManagement scenes, Inventory carried) => Template.Build(() =>
    {
        var root = hud.Transform;
        // Created unattached so that its references can be filled in first. A canvas without a
        // JoystickConrtoller, or one whose CurrentJoystick is null, throws here.
        var manager = new UIManager
        {
            joystick = hud.GetComponentInChildren<JoystickConrtoller>()!.CurrentJoystick!.GetComponent<JoystickUI>()!,
        };
        (manager.cashText, manager.levelText) = (CashPanel(root), LevelLabel(root));
        manager.requestIcon = RequestBubble(root, HudScreensArt.ItemIcon(data.FirstRequest, data.FirstRequestColor));
        manager.infinityTutor = Hint(root);
        manager.inventoryUI = Inventory(root, data);
        // The feed links the player's stack to the list, and has both references before it is
        // attached.
        manager.inventoryUI.SceneObject.AddComponent(new InventoryUIFeed { inventory = carried, inventoryUI = manager.inventoryUI });
        manager.winScreen = WinScreen(root, scenes);
        manager.looseScreen = LoseScreen(root, manager, data);
        // Attached last, so nothing on the canvas can find a half-filled manager.
        return hud.SceneObject.AddComponent(manager);
    });

    private static UiText CashPanel(Transform hud)
    {
        // The corner (0, 1) is the top left, so the offset (30, -30) moves the panel inwards from
        // both edges.
        var panel = Panel("CashPanel", hud, new Vector2(0, 1), new Vector2(30, -30), new Vector2(380, 110));
        Image("BillIcon", panel, HudScreensArt.Bill(), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(104, 78));
        var cash = Text("CashText", panel, "0", 64, TextAlignment.MiddleLeft);
        cash.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        // The bill ends at 20 + 104 = 124, which leaves a gap of 16; the text then ends at 140 +
        // 230 = 370, inside the panel's 380.
        cash.Rect.AnchoredPosition = new Vector2(140, 0);
        // Room for six digits.
        cash.Rect.SizeDelta = new Vector2(230, 90);
        return cash;
    }

    private static UiText LevelLabel(Transform hud)
    {
        // Anchored and pivoted at the middle of the top edge, so an x of 0 keeps it centred at any
        // width.
        var panel = Panel("LevelPanel", hud, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(320, 96));
        var label = Text("LevelText", panel, "Level 1", 58, TextAlignment.MiddleCenter);
        label.Rect.Stretch();
        return label;
    }

    private static UiImage RequestBubble(Transform hud, Sprite first)
    {
        var bubble = Image("RequestBubble", hud, HudScreensArt.Bubble(), new Vector2(1, 1), new Vector2(-30, -24), new Vector2(190, 190));
        var icon = Image("RequestIcon", bubble.Transform, first, new Vector2(0.5f, 0.5f), new Vector2(2, 18), new Vector2(118, 118));
        icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // A sprite that is not square keeps its proportions inside the square icon.
        icon.PreserveAspect = true;
        return icon;
    }

    private static SceneObject Hint(Transform hud)
    {
        // Has no image of its own; it groups the hand and the words so that both are shown or
        // hidden as one.
        var hint = new SceneObject("InfinityTutor", hud);
        var rect = hint.AddComponent<UiRect>();
        rect.SetAnchorAndPivot(new Vector2(0.5f, 0));
        rect.AnchoredPosition = new Vector2(0, 50);
        rect.SizeDelta = new Vector2(900, 300);
        // The hand takes the top 10 + 160 = 170 of the 300 and the words the bottom 90, so 40
        // stays free between them.
        var hand = Image("Hand", hint.Transform, HudScreensArt.Hand(), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(128, 160));
        hand.Rect.Pivot = new Vector2(0.5f, 1);
        hand.SceneObject.AddComponent<StartHintHand>();
        var words = Text("HintText", hint.Transform, StartHint, 60, TextAlignment.MiddleCenter);
        // No panel lies behind these words, so the outline sets them off from the game.
        words.Color = Color.White;
        words.OutlineColor = HudScreensArt.Ink;
        words.Rect.SetAnchorAndPivot(new Vector2(0.5f, 0));
        words.Rect.SizeDelta = new Vector2(900, 90);
        return hint;
    }

    private static InventoryUI Inventory(Transform hud, Data data)
    {
        var list = new SceneObject("InventoryList", hud);
        var background = list.AddComponent<UiRect>();
        // With the pivot at the top left the top edge stays put and added height extends
        // downwards. The list starts at 160, 20 below the cash panel, which ends at 30 + 110 =
        // 140.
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
        // Sizes need a positive step, while dY above keeps the sign that gives the direction.
        var step = MathF.Abs(data.RowStep);
        foreach (var kind in data.RowKinds)
        {
            var row = new SceneObject("Row" + kind, list.Transform);
            var rect = row.AddComponent<UiRect>();
            // Only the anchor is set here, at the panel's top centre. With a step of 100 the row
            // starts at +50, so the first shown row, moved by -100, lands at -50, the middle of
            // the top step.
            rect.SetAnchor(new Vector2(0.5f, 1));
            // Shown rows sit at local y = step x n below this point: the first fills the top step of the panel.
            rect.AnchoredPosition = new Vector2(0, step / 2);
            // Ten less than a step, so neighbouring rows do not touch.
            rect.SizeDelta = new Vector2(180, step - 10);
            // At a step of 100 the icon spans 10 to 90, and the count runs from 100 to 180, the
            // row's right edge.
            Image("Icon", row.Transform, HudScreensArt.KindIcon(kind, Color.White), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(step - 20, step - 20));
            var count = Text("Count", row.Transform, "0", 54, TextAlignment.MiddleLeft);
            count.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
            count.Rect.AnchoredPosition = new Vector2(step, 0);
            count.Rect.SizeDelta = new Vector2(80, step - 20);
            // Hidden to match the panel's zero height; a row that started visible would hang
            // outside the panel.
            row.SetActive(false);
            inventory.inventoryIconTexts.Add(new InventoryIconText(kind, rect, count));
        }
        return inventory;
    }

    private static SceneObject WinScreen(Transform hud, SceneManagement scenes)
    {
        var (screen, card) = Screen("WinScreen", hud, new Vector2(820, 640));
        var title = Text("Title", card, WinTitle, 84, TextAlignment.MiddleCenter);
        title.Rect.SetAnchorAndPivot(new Vector2(0.5f, 1));
        title.Rect.AnchoredPosition = new Vector2(0, -40);
        title.Rect.SizeDelta = new Vector2(780, 110);

        var reward = new SceneObject("Reward", card);
        var rewardRect = reward.AddComponent<UiRect>();
        rewardRect.SizeDelta = new Vector2(400, 110);
        rewardRect.AnchoredPosition = new Vector2(0, 90);
        Image("BillIcon", reward.Transform, HudScreensArt.Bill(), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(120, 90));
        var levelCash = Text("LevelCash", reward.Transform, "0", 80, TextAlignment.MiddleLeft);
        levelCash.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        levelCash.Rect.AnchoredPosition = new Vector2(180, 0);
        levelCash.Rect.SizeDelta = new Vector2(220, 100);

        // Measured from the card's centre, this button spans y 5 to -125 and the next one -165 to
        // -275, within the card's half height of 320.
        var multiply = Button("MultiplyButton", card, new Vector2(0, -60), new Vector2(560, 130), HudScreensArt.Gold);
        var multiplier = Text("Multiplier", multiply.Transform, "x5", 72, TextAlignment.MiddleLeft);
        multiplier.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        multiplier.Rect.AnchoredPosition = new Vector2(40, 0);
        multiplier.Rect.SizeDelta = new Vector2(150, 110);
        // Across the 560 wide button the multiplier takes 40 to 190, the bill 200 to 296 and the
        // amount 315 to 545. Widening one of them means moving its neighbours.
        Image("BillIcon", multiply.Transform, HudScreensArt.Bill(), new Vector2(0, 0.5f), new Vector2(200, 0), new Vector2(96, 72));
        var multiplied = Text("MultipliedCash", multiply.Transform, "0", 72, TextAlignment.MiddleLeft);
        multiplied.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        multiplied.Rect.AnchoredPosition = new Vector2(315, 0);
        multiplied.Rect.SizeDelta = new Vector2(230, 110);
        // Made after its three labels because it takes them as references.
        var offer = multiply.SceneObject.AddComponent(new MultiplyButton { levelCashText = levelCash, multipliedCashText = multiplied, multipierText = multiplier });
        // Taking the multiplied offer also moves on, so it is taken once.
        multiply.OnClick.AddListener(offer.AddMultipiedCash);
        // Added after the cash listener, so the cash is credited before the level changes as long
        // as listeners run in the order they were added.
        multiply.OnClick.AddListener(scenes.GoToNextLevelRevarded);

        var next = Button("NextButton", card, new Vector2(0, -220), new Vector2(360, 110), HudScreensArt.Green);
        var nextText = Text("Label", next.Transform, "Next", 68, TextAlignment.MiddleCenter);
        nextText.Color = Color.White;
        nextText.Rect.Stretch();
        // Moves on through GoToNextLevel, with no cash listener, unlike the multiplied offer.
        next.OnClick.AddListener(scenes.GoToNextLevel);
        return screen;
    }

    private static SceneObject LoseScreen(Transform hud, UIManager manager, Data data)
    {
        var (screen, card) = Screen("LooseScreen", hud, new Vector2(640, 640));
        var title = Text("Title", card, "Keep going?", 80, TextAlignment.MiddleCenter);
        title.Rect.SetAnchorAndPivot(new Vector2(0.5f, 1));
        title.Rect.AnchoredPosition = new Vector2(0, -40);
        title.Rect.SizeDelta = new Vector2(600, 110);

        var button = Button("ReviveButton", card, new Vector2(0, -50), new Vector2(320, 320), HudScreensArt.Green);
        // Button supplies a sliced rounded panel; the disc replaces it and has to be drawn whole,
        // so slicing is switched off with it.
        button.GetComponent<UiImage>()!.Sprite = HudScreensArt.Disc();
        button.GetComponent<UiImage>()!.Sliced = false;
        // At 360 against the button's 320, the ring reaches 20 beyond it on each side.
        var ring = Image("GoldRing", button.Transform, HudScreensArt.Ring(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 360));
        ring.Color = HudScreensArt.Gold;
        // A radial fill can draw part of the ring; the ReviveButton below receives it as
        // goldBackground.
        ring.Fill = ImageFill.Radial;
        var label = Text("Label", button.Transform, "Revive", 66, TextAlignment.MiddleCenter);
        label.Color = Color.White;
        label.Rect.Stretch();
        // The manager is not yet on the canvas at this point, which is fine because only its
        // method is bound here.
        button.OnClick.AddListener(manager.ContinueGame);
        // The initializer also adds the AudioSource, so that is on the button before the
        // ReviveButton itself is attached.
        button.SceneObject.AddComponent(new ReviveButton
        {
            goldBackground = ring,
            ReviveDisplayTime = data.ReviveDisplayTime,
            clockSound = HudSounds.ClockTicks(),
            audioSource = button.SceneObject.AddComponent<AudioSource>(),
        });
        return screen;
    }

    // A full-screen dimmer with a centred card, hidden until shown.
    private static (SceneObject Screen, Transform Card) Screen(string name, Transform hud, Vector2 size)
    {
        var screen = new SceneObject(name, hud);
        screen.AddComponent<UiRect>().Stretch();
        screen.AddComponent<UiImage>().Color = HudScreensArt.Dim;
        var card = Panel("Card", screen.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // Hidden before the callers fill the card, so later children join an inactive screen. The
        // caller gets the screen to switch on and the card to fill.
        screen.SetActive(false);
        return (screen, card);
    }

    private static Transform Panel(string name, Transform parent, Vector2 corner, Vector2 position, Vector2 size)
    {
        var image = Image(name, parent, HudScreensArt.RoundedPanel(), corner, position, size);
        // Slicing keeps the corners unstretched, so one sprite serves both the 320 x 96 label and
        // the 820 x 640 card.
        image.Sliced = true;
        image.Color = HudScreensArt.Panel;
        return image.Transform;
    }

    /// <summary>
    /// Position is the offset of the button's middle from its parent's middle. The image and the
    /// UiButton share one object, so LoseScreen can fetch the image from the button.
    /// </summary>
    private static UiButton Button(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var image = Image(name, parent, HudScreensArt.RoundedPanel(), new Vector2(0.5f, 0.5f), position, size);
        image.Sliced = true;
        image.Color = color;
        return image.SceneObject.AddComponent<UiButton>();
    }

    /// <summary>
    /// The corner serves as both anchor and pivot, as fractions from the bottom left. With (1, 1)
    /// the image's top right is pinned to the parent's top right, so inward offsets are negative.
    /// </summary>
    private static UiImage Image(string name, Transform parent, Sprite sprite, Vector2 corner, Vector2 position, Vector2 size)
    {
        var image = new SceneObject(name, parent).AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Rect.SetAnchorAndPivot(corner);
        image.Rect.AnchoredPosition = position;
        image.Rect.SizeDelta = size;
        return image;
    }

    /// <summary>
    /// Leaves the rect alone, so callers must anchor and size the label themselves or stretch it
    /// over its parent.
    /// </summary>
    private static UiText Text(string name, Transform parent, string text, float size, TextAlignment alignment)
    {
        var label = new SceneObject(name, parent).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = HudScreensArt.Ink;
        label.Alignment = alignment;
        return label;
    }
}
