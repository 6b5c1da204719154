using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A machine that turns one carried item into another of the same colour: it takes the item of its requested
/// kind from a stack, pulls it inside, lets it play its consume animation, grows the product at its spawn point
/// and, once the output source has room, delivers it there. Its zone is off from the taking to the delivery.
/// </summary>
public class ItemTransformer : Behaviour
{
    protected const float MoveInSeconds = 0.3f;
    private static readonly int TransformId = Animator.ParameterId(StationAnimations.Transform);

    public GameEvent OnTransformationStarted { get; } = new();

    protected internal ItemTypes request;
    protected internal Transform transformationPos = null!;
    protected internal Transform spawnPos = null!;
    protected internal PickUpItemsPoint pickUpItemsPoint = null!;
    protected internal InteractZone interactZone = null!;
    protected internal Animator? animator;
    /// <summary>How fast the machine works: each step of its work (taking in, working, handing over) runs this many times as fast.</summary>
    protected internal float workSpeed = 1;
    protected ItemToCarry? transformingItem;

    // One product at a time, so one field carries it through the chain and the delegates are made once.
    private ItemToCarry? newItem;
    private Action afterTransformAnim = null!;
    private Action afterSpawnAnim = null!;
    private Func<bool> outputHasPlace = null!;
    private Action onTransformationFinished = null!;

    public InteractZone InteractZone => interactZone;

    /// <summary>Whether the machine takes items of <paramref name="kind"/>.</summary>
    public virtual bool Takes(ItemTypes kind) => kind == request;

    protected override void AtCreation()
    {
        afterTransformAnim = () => SpawnNewItem(transformingItem!.ItemColor);
        afterSpawnAnim = () => StartRoutine(MoveNewItem(newItem!));
        outputHasPlace = () => pickUpItemsPoint.HasPlace;
        onTransformationFinished = OnTransformationFinished;
    }

    public virtual void TransformItemFromPlayer() => TransformItem(null);

    public void TransformItem(CharacterInventory? inventory)
    {
        using var pace = Tween.Paced(workSpeed);
        Take(inventory ?? PlayerInventory.Instance!);
    }

    /// <summary>Takes one item from <paramref name="inventory"/> and starts working it, at the machine's pace.</summary>
    protected virtual void Take(CharacterInventory inventory)
    {
        transformingItem = inventory.GetItemOfType(request);
        if (transformingItem is null) return;
        OnTransformationStarted.Invoke();
        interactZone.SceneObject.SetActive(false);
        MoveInside(transformingItem).OnComplete(this, static m => m.AfterMoveIn());
    }

    public void TransformItemFromHelper(CharacterInventory inventory) => TransformItem(inventory);

    protected virtual void SpawnNewItem(ItemColors color)
    {
        var item = pickUpItemsPoint.SpawningItems.Copy(spawnPos).GetComponent<ItemToCarry>()!;
        item.Transform.LocalPosition = default;
        item.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        newItem = item;
        item.PlaySpawnAnim(afterSpawnAnim, color);
    }

    protected virtual void OnTransformationFinished() => interactZone.SceneObject.SetActive(true);

    /// <summary>Turns and moves the item to the place inside the machine; the returned tween is the move.</summary>
    protected Tween MoveInside(ItemToCarry item)
    {
        Tween.Rotate(item.Transform, transformationPos.Rotation, MoveInSeconds);
        return Tween.Move(item.Transform, transformationPos.Position, MoveInSeconds);
    }

    /// <summary>Waits once per frame for room in the output source, then hands the product over.</summary>
    protected IEnumerator<Wait> MoveNewItem(ItemToCarry item)
    {
        if (!pickUpItemsPoint.HasPlace) yield return Wait.Until(outputHasPlace);
        using var pace = Tween.Paced(workSpeed);
        pickUpItemsPoint.AddItemFromTransformer(item, onTransformationFinished);
    }

    /// <summary>Whether the output source has room now; cached for waits that poll it.</summary>
    protected Func<bool> OutputHasPlace => outputHasPlace;

    private void AfterMoveIn()
    {
        animator?.SetTrigger(TransformId);
        transformingItem!.PlayTransformAnim(afterTransformAnim);
    }
}
