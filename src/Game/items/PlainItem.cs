using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// An item that is its model and nothing more, for a kind declared by its entry alone: the model follows the
/// colour when the kind has colours; consumed in a machine or sold, its controller plays once, if it has one.
/// </summary>
public sealed class PlainItem : ItemToCarry
{
    internal MeshSlot meshFilter = null!;
    internal Animator? animator;
    internal float transformAnimLength;
    internal float sellAnimLength;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        base.PlaySpawnAnim(callback, itemColor);
        if (Kind.Mesh is { } mesh) meshFilter.Mesh = mesh(itemColor);
    }

    public override void PlayTransformAnim(Action callback)
    {
        if (animator is null || transformAnimLength <= 0)
        {
            base.PlayTransformAnim(callback);
            return;
        }
        animator.Enabled = true;
        AfterAnimation(transformAnimLength, callback);
        ShrinkAway(transformAnimLength);
    }

    public override void PlaySellAnim(Action callback)
    {
        if (animator is null || sellAnimLength <= 0)
        {
            base.PlaySellAnim(callback);
            return;
        }
        animator.Enabled = true;
        AfterAnimation(sellAnimLength, callback);
    }
}
