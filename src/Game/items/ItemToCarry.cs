using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A carried item: its kind, colour and spacing in a stack, and the four animations that sources, machines and
/// the selling point play on it. Each animation starts at once and runs its callback once when it is over.
/// </summary>
public abstract class ItemToCarry : Behaviour
{
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>Set on the template.</summary>
    public ItemTypes itemType;
    /// <summary>Set on the template: the distance a stack keeps between this item and the one before it.</summary>
    internal float itemRadius;
    /// <summary>The template's value until <see cref="PlaySpawnAnim"/> records the item's own.</summary>
    internal ItemColors itemColor;

    // The callers' callbacks of the two chains that run them a step or two later.
    private Action? afterTransformed;
    private Action? sold;

    public float ItemRadius => itemRadius;

    public ItemColors ItemColor => itemColor;

    /// <summary>The entry of the item's kind, which holds its looks in every colour.</summary>
    protected ItemKind Kind => ItemKinds.Of(itemType);

    /// <summary>Grows in from nothing to the template's scale; the colour is recorded at once.</summary>
    public virtual void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        GrowIn().OnComplete(callback);
        this.itemColor = itemColor;
    }

    /// <summary>Rises out of a machine, then settles at the origin of its parent (an output source's slot).</summary>
    public virtual void PlayAfterTransformedAnim(Action callback)
    {
        afterTransformed = callback;
        Tween.MoveY(Transform, Transform.Position.Y + 1.5f, 0.4f).SetEase(Ease.InOutSine).OnComplete(this, static m => m.AfterRise());
    }

    /// <summary>Wobbles and shrinks away inside a machine; it stays active at zero scale.</summary>
    public virtual void PlayTransformAnim(Action callback)
    {
        Tween.PunchRotation(Transform, Up * 90, 1.1f, 10, 1);
        Tween.Scale(Transform, Vector3.Zero, 0.3f).SetDelay(0.6f).OnComplete(callback);
    }

    /// <summary>Spins up out of the buyer's hands, bobs and shrinks away.</summary>
    public virtual void PlaySellAnim(Action callback)
    {
        sold = callback;
        Tween.PunchRotation(Transform, Up * 135, 1.4f, 10, 1);
        Tween.MoveY(Transform, Transform.Position.Y + 0.3f, 0.2f).SetEase(Ease.OutBack).OnComplete(this, static m => m.AfterSellRise());
    }

    /// <summary>Sets the scale to zero and starts the tween back to the scale the item had.</summary>
    protected Tween GrowIn()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        return Tween.Scale(Transform, scale, GameManager.Instance.gameConfig.itemSpawnAnimTime);
    }

    /// <summary>
    /// Calls <paramref name="callback"/> once the item's animation of <paramref name="seconds"/> is over. Tied to the
    /// item like the tweens on its transform, so an item that goes with its level calls back nothing.
    /// </summary>
    protected void AfterAnimation(float seconds, Action callback) => Tween.Timer(seconds).LinkTo(SceneObject).OnComplete(callback);

    /// <summary>The shrink to nothing that ends a consumed item, deactivating it when done.</summary>
    protected Tween ShrinkAway(float delay) =>
        Tween.Scale(Transform, Vector3.Zero, 0.2f).SetDelay(delay).OnComplete(this, static m => m.Deactivate());

    private void AfterRise() => Tween.LocalMove(Transform, Vector3.Zero, 0.4f).OnComplete(afterTransformed!);

    private void AfterSellRise()
    {
        Tween.PunchPosition(Transform, Up * 0.5f, 2, 1, 1);
        Tween.Scale(Transform, Vector3.Zero, 0.3f).SetDelay(1).OnComplete(sold!);
    }

    protected void Deactivate() => SceneObject.SetActive(false);
}
