/*
 * Runs one endless routine, started at creation, that moves and scales a child item and counts its
 * passes in Cycles, which the benchmark sums.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>The same machine cycle written as one timed routine that waits on its tweens.</summary>
internal sealed class RoutineMachine : Behaviour
{
    private Transform item = null!;
    public int Cycles;

    protected override void AtCreation()
    {
        item = new SceneObject("Item", Transform).Transform;
        StartRoutine(Cycle());
    }

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            // The last pass left the item at x = 2, so it goes back to the entry side before
            // flying in.
            item.LocalPosition = new Vector3(-2, 0.5f, 0);
            yield return Wait.For(Tween.LocalMove(item, Vector3.UnitY, 0.3f));
            yield return Wait.Seconds(0.4f);
            yield return Wait.For(Tween.Scale(item, Vector3.Zero, 0.2f));
            // Counted while the item is scaled to nothing, before the flight out.
            Cycles++;
            yield return Wait.For(Tween.Scale(item, Vector3.One, 0.2f));
            yield return Wait.For(Tween.LocalMove(item, new Vector3(2, 0.5f, 0), 0.3f));
        }
    }
}
