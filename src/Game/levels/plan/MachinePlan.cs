using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A one-item machine of a plan, and the source (placed before it) that it <paramref name="Gives"/> its products to.</summary>
public sealed record MachinePlan(string Name, Vector3 At, MachineBuilder.Data Data, string Gives) : StationPlan(Name, At)
{
    internal override Behaviour Place(PlacedWorkshop placed) => MachineBuilder.Build(Data, At, placed.Source(Gives), Name);
}
