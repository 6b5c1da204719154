using System.Globalization;
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The goal on the HUD once the tutorial is done: the next purchase of the level's plan with what is left to pay,
/// a bar that fills with the player's cash towards it, how many of the level's purchases are made, and an arrow
/// over that pad while the player has the cash to pay all of it.
/// </summary>
public sealed class PurchaseGoal : Behaviour
{
    /// <summary>Level data: the level's pads in the order of its plan.</summary>
    internal UnlockNewZonePoint[] pads = [];
    /// <summary>Level data.</summary>
    internal SceneObject panel = null!;
    internal UiText nameText = null!;
    internal UiText priceText = null!;
    internal UiText progressText = null!;
    internal UiImage bar = null!;
    /// <summary>Level data: the arrow, a scene object of its own that bobs over the pad's price tag.</summary>
    internal Transform marker = null!;
    /// <summary>Above the tag's centre, so the arrow's tip clears the tag's top edge.</summary>
    internal float markerHeight = 1.3f;

    // What the texts show now, so they are written only when it changes.
    private UnlockNewZonePoint? shownPad;
    private int shownRest = -1, shownDone = -1;

    /// <summary>The purchase the goal shows, or null when none is shown.</summary>
    public UnlockNewZonePoint? Next { get; private set; }

    protected override void BeforeFirstFrame() => Refresh();

    protected override void EveryFrame() => Refresh();

    private void Refresh()
    {
        Next = SaveSystem.Instance.Data.isTutorialCompleted ? NextPad() : null;
        if (panel.ActiveSelf != Next is not null) panel.SetActive(Next is not null);
        var rest = Next is null ? 0 : Next.Price - Next.AlreadyPaid;
        var cash = CashManager.Instance.Cash;
        var canPay = Next is not null && cash >= rest;
        if (marker.SceneObject.ActiveSelf != canPay) marker.SceneObject.SetActive(canPay);
        if (Next is null) return;
        if (Next != shownPad || rest != shownRest)
        {
            (shownPad, shownRest) = (Next, rest);
            nameText.Text = Next.Title;
            priceText.Text = rest.ToString(CultureInfo.InvariantCulture);
        }
        var done = Done();
        if (done != shownDone)
        {
            shownDone = done;
            progressText.Text = string.Create(CultureInfo.InvariantCulture, $"{done} of {pads.Length}");
        }
        bar.FillAmount = rest <= 0 ? 1 : Math.Min(1f, (float)cash / rest);
        if (canPay) marker.Position = TagOf(Next) + new Vector3(0, markerHeight + 0.2f * MathF.Sin((float)Time.GameTime * 5), 0);
    }

    // The tag hangs over the pad, a little behind it; its text is what the tag shows.
    private static Vector3 TagOf(UnlockNewZonePoint pad) => pad.text?.Transform.Parent?.Position ?? pad.Transform.Position + UnlockPadBuilder.TagAt;

    // The first of the plan still to buy that is in the workshop (an old save may show more than one).
    private UnlockNewZonePoint? NextPad()
    {
        foreach (var pad in pads)
            if (!pad.IsOpen && pad.SceneObject.ActiveInHierarchy) return pad;
        return null;
    }

    private int Done()
    {
        var done = 0;
        foreach (var pad in pads)
            if (pad.IsOpen) done++;
        return done;
    }
}
