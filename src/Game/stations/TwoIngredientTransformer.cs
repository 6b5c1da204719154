using SoapWorkshop.Engine;
using B = SoapWorkshop.Game.BlenderAnimations;

namespace SoapWorkshop.Game;

/// <summary>
/// The blender: a machine that needs water (its request) and grinded flower (its second request), put in one
/// per firing in either order. Both in, it mixes for a while, empties and makes one liquid soap in the powder's
/// colour. Its second indicator always shows the powder of the colour the buyer asks for. For the tutorial the
/// water can count as present without being put in.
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
    internal MeshSlot meshForRequest2 = null!;
    internal SkinnedMeshRenderer afterMixingMesh = null!;
    internal ParticleEffect ingredient2Fx = null!;
    internal float transformAnimLength;
    private bool ignoreFirstIngredient;

    private Action doTransformation = null!;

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
        // Never removed: the indicator follows the requests for as long as the blender lives.
        SellingPoint.OnRequestUpdated.AddListener((_, color, _) =>
            requestIndicator2.Sprite = GameManager.Instance.gameConfig.grindedFlowerColorSettings.GetData(color).icon);
    }

    public override void TransformItem(CharacterInventory? inventory)
    {
        inventory ??= PlayerInventory.Instance!;
        // While the water is ignored the blender does not take any: a glass taken then would be neither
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
        OnFirstIngredientPutDown.Invoke();
        interactZone.SceneObject.SetActive(false);
        MoveInside(item!).OnComplete(this, static m => m.AfterFirstMovedIn());
    }

    private void AddSecondIngredient(ItemToCarry item)
    {
        itemForRequest2 = item;
        requestIndicator2.Color = requestSatisfiedColor;
        var data = GameManager.Instance.gameConfig.grindedFlowerColorSettings.GetData(item.ItemColor);
        meshForRequest2.Mesh = data.meshInBlender;
        afterMixingMesh.SharedMesh = data.mixedMeshInBlender;
        ingredient2Fx.StartColor = ParticleColor.Single(data.fxColor);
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
        yield return Wait.Seconds(0.4f);
        SpawnNewItem(itemForRequest2!.ItemColor);
        itemForRequest1 = null;
        itemForRequest2 = null;
    }
}
