/*
 * Builds the two cards that can end a level and hooks their buttons to the scene changes, the
 * multiplied offer and the revive. Both public methods start from Screen, which lays a dimmer over
 * the HUD, puts a card on it and switches it off. They then fill the card and return the dimmer
 * object, so a caller shows or hides the whole screen by toggling that one object. The cash texts
 * start at "0" and are handed to MultiplyButton; this class writes no real amounts into them.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The win screen (reward, multiplied offer, "Next") and the lose screen (revive countdown), centred over a dimmed game.</summary>
public static class EndScreensBuilder
{
    public const string WinTitle = "Workshop complete!";

    /// <summary>
    /// SaveSystem.Instance and its Data must be in place before this is called, because the level
    /// number is read from them while the screen is being built.
    /// </summary>
    public static SceneObject WinScreen(Transform hud, SceneManagement scenes)
    {
        var (screen, card) = Screen("WinScreen", hud, new Vector2(820, 640));
        var title = HudWidgets.Text("Title", card, WinTitle, 84, TextAlignment.MiddleCenter);
        title.Rect.SetAnchorAndPivot(new Vector2(0.5f, 1));
        title.Rect.AnchoredPosition = new Vector2(0, -40);
        title.Rect.SizeDelta = new Vector2(780, 110);

        var reward = new SceneObject("Reward", card);
        var rewardRect = reward.AddComponent<UiRect>();
        // The row is 400 wide and its number is anchored to the left edge at 180 with a width of
        // 220, so it ends exactly at the row's right edge. A larger sum needs both widths raised.
        rewardRect.SizeDelta = new Vector2(400, 110);
        rewardRect.AnchoredPosition = new Vector2(0, 90);
        HudWidgets.Image("BillIcon", reward.Transform, HudScreensArt.Bill(), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(120, 90));
        var levelCash = HudWidgets.Text("LevelCash", reward.Transform, "0", 80, TextAlignment.MiddleLeft);
        levelCash.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        levelCash.Rect.AnchoredPosition = new Vector2(180, 0);
        levelCash.Rect.SizeDelta = new Vector2(220, 100);

        var multiply = HudWidgets.Button("MultiplyButton", card, new Vector2(0, -60), new Vector2(560, 130), HudScreensArt.Gold);
        // The better choice has the keys' and the gamepad's focus first.
        multiply.FocusWhenShown = true;
        // The three parts share the button's 560 units from left to right: the multiplier covers
        // 40 to 190, the bill is placed at 200, and the sum covers 315 to 545. Widening one means
        // moving those after it.
        var multiplier = HudWidgets.Text("Multiplier", multiply.Transform, "x5", 72, TextAlignment.MiddleLeft);
        multiplier.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        multiplier.Rect.AnchoredPosition = new Vector2(40, 0);
        multiplier.Rect.SizeDelta = new Vector2(150, 110);
        HudWidgets.Image("BillIcon", multiply.Transform, HudScreensArt.Bill(), new Vector2(0, 0.5f), new Vector2(200, 0), new Vector2(96, 72));
        var multiplied = HudWidgets.Text("MultipliedCash", multiply.Transform, "0", 72, TextAlignment.MiddleLeft);
        multiplied.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        multiplied.Rect.AnchoredPosition = new Vector2(315, 0);
        multiplied.Rect.SizeDelta = new Vector2(230, 110);
        var offer = multiply.SceneObject.AddComponent(new MultiplyButton { levelCashText = levelCash, multipliedCashText = multiplied, multipierText = multiplier });
        // The save name is fixed here from the current level number and does not follow a later
        // change of that number, so the mark belongs to the level for which the screen was built.
        multiply.SceneObject.AddComponent(new RewardMark { nameForSave = LevelProgression.SaveName(SaveSystem.Instance.Data.actualLevelNumber, WorkshopPads.Reward) });
        // Taking the multiplied offer also moves on, so it is taken once.
        multiply.OnClick.AddListener(offer.AddMultipiedCash);
        multiply.OnClick.AddListener(scenes.GoToNextLevelRevarded);

        var next = HudWidgets.Button("NextButton", card, new Vector2(0, -220), new Vector2(360, 110), HudScreensArt.Green);
        var nextText = HudWidgets.Text("Label", next.Transform, "Next", 68, TextAlignment.MiddleCenter);
        nextText.Color = Color.White;
        nextText.Rect.Stretch();
        next.OnClick.AddListener(scenes.GoToNextLevel);
        return screen;
    }

    public static SceneObject LoseScreen(Transform hud, UIManager manager, float reviveDisplayTime)
    {
        // The card is already inside an inactive screen at this point, so everything below is
        // added to a hidden hierarchy.
        var (screen, card) = Screen("LooseScreen", hud, new Vector2(640, 640));
        var title = HudWidgets.Text("Title", card, "Keep going?", 80, TextAlignment.MiddleCenter);
        title.Rect.SetAnchorAndPivot(new Vector2(0.5f, 1));
        title.Rect.AnchoredPosition = new Vector2(0, -40);
        title.Rect.SizeDelta = new Vector2(600, 110);

        var button = HudWidgets.Button("ReviveButton", card, new Vector2(0, -50), new Vector2(320, 320), HudScreensArt.Green);
        button.GetComponent<UiImage>()!.Sprite = HudScreensArt.Disc();
        // Slicing is turned off together with the sprite change, so the round picture is scaled as
        // a whole instead of keeping the border handling of a stretched panel.
        button.GetComponent<UiImage>()!.Sliced = false;
        // At 360 against the button's 320, the ring shows 20 units beyond the disc on each side.
        // Its radial fill lets ReviveButton, which receives it as goldBackground, draw it as a
        // partial circle.
        var ring = HudWidgets.Image("GoldRing", button.Transform, HudScreensArt.Ring(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 360));
        ring.Color = HudScreensArt.Gold;
        ring.Fill = ImageFill.Radial;
        var label = HudWidgets.Text("Label", button.Transform, "Revive", 66, TextAlignment.MiddleCenter);
        label.Color = Color.White;
        label.Rect.Stretch();
        button.OnClick.AddListener(manager.ContinueGame);
        // The initializer runs before the outer AddComponent, so the AudioSource is already on the
        // button's object when ReviveButton joins it.
        button.SceneObject.AddComponent(new ReviveButton
        {
            goldBackground = ring,
            ReviveDisplayTime = reviveDisplayTime,
            clockSound = HudSounds.ClockTicks(),
            audioSource = button.SceneObject.AddComponent<AudioSource>(),
        });
        return screen;
    }

    // A full-screen dimmer with a centred card, hidden until shown.
    private static (SceneObject Screen, Transform Card) Screen(string name, Transform hud, Vector2 size)
    {
        // The dimmer is the parent of the card, so switching it off hides both. Callers need the
        // two results separately: the screen to return, the card's transform as parent for their
        // widgets.
        var screen = new SceneObject(name, hud);
        screen.AddComponent<UiRect>().Stretch();
        screen.AddComponent<UiImage>().Color = HudScreensArt.Dim;
        var card = HudWidgets.Panel("Card", screen.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        screen.SetActive(false);
        return (screen, card);
    }
}
