using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>An item source of a plan: a box, stand or crate that makes items, or a tray that a machine fills.</summary>
public sealed record SourcePlan(string Name, Vector3 At, ItemSourceBuilder.Data Data) : StationPlan(Name, At)
{
    internal override Behaviour Place(PlacedWorkshop placed) => ItemSourceBuilder.Build(Data, At, Name);
}
