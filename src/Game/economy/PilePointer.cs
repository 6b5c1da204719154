using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// An arrow bobbing over the cash pile, pointing down at it, while bills lie there and the player has never
/// collected one: a new player learns where the money goes. A save that holds cash, has paid for a pad or has
/// left the first level belongs to a player who has collected before.
/// </summary>
public sealed class PilePointer : Behaviour
{
    private const float Height = 1.3f, Bob = 0.2f, BobRate = 4;

    /// <summary>Level data.</summary>
    internal CashStack stack = null!;
    internal Transform arrow = null!;
    private bool learnt;

    protected override void AtCreation()
    {
        if (SaveSystem.Existing?.Data is { } data) learnt = data.cash > 0 || data.paidForPoints.Count > 0 || data.actualLevelNumber > 1;
    }

    protected override void EveryFrame()
    {
        learnt |= stack.AnyCollected;
        var shown = !learnt && stack.BillsWaiting > 0;
        if (arrow.SceneObject.ActiveSelf != shown) arrow.SceneObject.SetActive(shown);
        if (shown) arrow.LocalPosition = new Vector3(0, Height + Bob * MathF.Sin(BobRate * (float)Time.UnscaledGameTime), 0);
    }

    /// <summary>The pointer over <paramref name="stack"/>, on an object of its own beside it (the stack's children are its bills); hidden until bills lie there.</summary>
    internal static PilePointer Build(CashStack stack)
    {
        var root = SceneObject.Create("PilePointer", stack.Transform.Position, stack.Transform.Parent);
        var pointer = root.AddComponent<PilePointer>();
        pointer.stack = stack;
        pointer.arrow = Art.Model("PilePointerArrow", MarkerArt.Mesh, root.Transform, new Vector3(0, Height, 0), Art.Lit, Art.Outline).Transform;
        pointer.arrow.SceneObject.SetActive(false);
        return pointer;
    }
}
