using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// A machine as the stations chain their steps: the item flies in, waits, turns into the product, flies out,
/// and the next item comes. Each step hands the next one to a state-passing callback, so a cycle allocates nothing.
/// </summary>
internal sealed class MachineCycle : Behaviour
{
    private static readonly Vector3 Inside = new(0, 1, 0);
    private static readonly Vector3 Outside = new(2, 0.5f, 0);

    private Transform item = null!;
    public int Cycles;

    protected override void AtCreation()
    {
        item = new SceneObject("Item", Transform).Transform;
        FlyIn();
    }

    private void FlyIn()
    {
        item.LocalPosition = -Outside;
        Tween.LocalMove(item, Inside, 0.3f).OnComplete(this, static m => m.Wait());
    }

    private void Wait() => CallLater(this, static m => m.Turn(), 0.4f);

    private void Turn() =>
        Tween.Sequence()
            .Append(Tween.Scale(item, Vector3.Zero, 0.2f))
            .AppendCallback(this, static m => m.Cycles++)
            .Append(Tween.Scale(item, Vector3.One, 0.2f))
            .OnComplete(this, static m => m.FlyOut());

    private void FlyOut() => Tween.LocalMove(item, Outside, 0.3f).OnComplete(this, static m => m.FlyIn());
}
