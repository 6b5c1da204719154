using SoapWorkshop.Engine;
using B = SoapWorkshop.Game.BlenderAnimations;

namespace SoapWorkshop.Game;

/// <summary>
/// A mixer (the blender, the melting pot): a machine that needs a first ingredient (its request) and a second
/// that colours the mix (its second request), put in one per firing in either order. Both in, it mixes for a
/// while, empties and makes one item of its output source's kind in the second ingredient's colour. Each
/// ingredient's look in the vessel, its puff and its sign come from that ingredient's kind; a sign of a kind
/// with colours shows the colour the buyer asks for. For the tutorial the first ingredient can count as present
/// without being put in. The controller's triggers keep the blender's names: "Water" is the first ingredient.
/// </summary>
public sealed class TwoIngredientTransformer : ItemTransformer
{
    private static readonly int WaterToBlender = Animator.ParameterId(B.WaterToBlender), WaterToPowder = Animator.ParameterId(B.WaterToPowder),
        PowderToWater = Animator.ParameterId(B.PowderToWater), PowderToBlender = Animator.ParameterId(B.PowderToBlender),
        Mix = Animator.ParameterId(B.Mix), Empty = Animator.ParameterId(B.Empty), SwitchToEmptyBlender = Animator.ParameterId(B.SwitchToEmptyBlender);

    public GameEvent OnFirstIngredientPutDown { get; } = new();
    public GameEvent OnSecondIngredientPutDown { get; } = new();

    internal ItemTypes request2;
    internal SpriteRenderer requestIndicator1 = null!;
    internal SpriteRenderer requestIndicator2 = null!;
    internal Color requestSatisfiedColor = new(0, 1, 0, 1);
    internal Color defaultColor = new(1, 1, 1, 1);
    private ItemToCarry? itemForRequest1;
    private ItemToCarry? itemForRequest2;
    internal MeshSlot meshForRequest1 = null!;
    internal MeshSlot meshForRequest2 = null!;
    internal SkinnedMeshRenderer afterMixingMesh = null!;
    internal ParticleEffect ingredient2Fx = null!;
    internal float transformAnimLength;
    private bool ignoreFirstIngredient;

    private Action doTransformation = null!;

    /// <summary>Whether the mixer still takes items of <paramref name="kind"/>: an ingredient it does not hold yet.</summary>
    public override bool Takes(ItemTypes kind) =>
        (kind == request && itemForRequest1 is null && !ignoreFirstIngredient) || (kind == request2 && itemForRequest2 is null);

    public bool IgnoreFirstIngredient
    {
        get => ignoreFirstIngredient;
        set
        {
            ignoreFirstIngredient = value;
            requestIndicator1.Color = value ? requestSatisfiedColor : defaultColor;
            if (value) AddFirstIngredient(null);
            else animator!.SetTrigger(SwitchToEmptyBlender);
        }
    }

    protected override void AtCreation()
    {
        base.AtCreation();
        doTransformation = DoTransformation;
        // Never removed: the indicators follow the requests for as long as the mixer lives.
        SellingPoint.OnRequestUpdated.AddListener((_, color, _) => ShowSigns(color));
    }

    // An ingredient of a kind with colours shows its sign in the requested colour; the others keep theirs.
    private void ShowSigns(ItemColors color)
    {
        if (ItemKinds.Of(request) is { HasColour: true } first) requestIndicator1.Sprite = first.Sign!(color);
        if (ItemKinds.Of(request2) is { HasColour: true } second) requestIndicator2.Sprite = second.Sign!(color);
    }

    protected override void Take(CharacterInventory inventory)
    {
        // While the first ingredient is ignored the mixer does not take any: an item taken then would be neither
        // poured nor hidden, and would hang where it was taken for good.
        if (itemForRequest1 is null && !ignoreFirstIngredient)
        {
            var first = inventory.GetItemOfType(request);
            if (first is not null)
            {
                AddFirstIngredient(first);
                return;
            }
        }
        if (itemForRequest2 is null && inventory.GetItemOfType(request2) is { } second) AddSecondIngredient(second);
    }

    /// <summary>Hides the recorded ingredients and whitens both indicators; the records stay.</summary>
    public void Clear()
    {
        itemForRequest1?.SceneObject.SetActive(false);
        itemForRequest2?.SceneObject.SetActive(false);
        requestIndicator1.Color = defaultColor;
        requestIndicator2.Color = defaultColor;
    }

    protected override void OnTransformationFinished()
    {
        base.OnTransformationFinished();
        if (ignoreFirstIngredient) AddFirstIngredient(null);
        else requestIndicator1.Color = defaultColor;
        requestIndicator2.Color = defaultColor;
    }

    private void AddFirstIngredient(ItemToCarry? item)
    {
        itemForRequest1 = item;
        requestIndicator1.Color = requestSatisfiedColor;
        if (ignoreFirstIngredient)
        {
            animator!.SetTrigger(WaterToBlender);
            return;
        }
        if (ItemKinds.Of(item!.itemType).InMixer is { } inVessel) meshForRequest1.Mesh = inVessel(item.ItemColor);
        OnFirstIngredientPutDown.Invoke();
        interactZone.SceneObject.SetActive(false);
        MoveInside(item).OnComplete(this, static m => m.AfterFirstMovedIn());
    }

    private void AddSecondIngredient(ItemToCarry item)
    {
        itemForRequest2 = item;
        requestIndicator2.Color = requestSatisfiedColor;
        // A kind without one of these looks keeps the vessel's last.
        var kind = ItemKinds.Of(item.itemType);
        var color = item.ItemColor;
        if (kind.InMixer is { } inVessel) meshForRequest2.Mesh = inVessel(color);
        if (kind.Mixed is { } mixed) afterMixingMesh.SharedMesh = mixed(color);
        if (kind.Puff is { } puff) ingredient2Fx.StartColor = ParticleColor.Single(puff(color));
        OnSecondIngredientPutDown.Invoke();
        interactZone.SceneObject.SetActive(false);
        MoveInside(item).OnComplete(this, static m => m.AfterSecondMovedIn());
    }

    private void AfterFirstMovedIn()
    {
        animator!.SetTrigger(itemForRequest2 is null ? WaterToBlender : WaterToPowder);
        itemForRequest1!.PlayTransformAnim(doTransformation);
    }

    private void AfterSecondMovedIn()
    {
        animator!.SetTrigger(itemForRequest1 is not null || ignoreFirstIngredient ? PowderToWater : PowderToBlender);
        itemForRequest2!.PlayTransformAnim(doTransformation);
    }

    private void DoTransformation()
    {
        if ((itemForRequest1 is null && !ignoreFirstIngredient) || itemForRequest2 is null)
        {
            interactZone.SceneObject.SetActive(true);
            return;
        }
        OnTransformationStarted.Invoke();
        animator!.SetTrigger(Mix);
        if (!ignoreFirstIngredient) itemForRequest1!.SceneObject.SetActive(false);
        itemForRequest2.SceneObject.SetActive(false);
        Tween.Timer(transformAnimLength).OnComplete(this, static m => m.StartRoutine(m.SpawningNewItem()));
    }

    private IEnumerator<Wait> SpawningNewItem()
    {
        if (!pickUpItemsPoint.HasPlace) yield return Wait.Until(OutputHasPlace);
        animator!.SetTrigger(Empty);
        yield return Wait.Seconds(0.4f / workSpeed);
        using var pace = Tween.Paced(workSpeed);
        SpawnNewItem(itemForRequest2!.ItemColor);
        itemForRequest1 = null;
        itemForRequest2 = null;
    }
}
