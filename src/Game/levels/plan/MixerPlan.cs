using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A two-ingredient mixer of a plan, and the source (placed before it) that it <paramref name="Gives"/> its products to.</summary>
public sealed record MixerPlan(string Name, Vector3 At, BlenderBuilder.Data Data, string Gives) : StationPlan(Name, At)
{
    internal override Behaviour Place(PlacedWorkshop placed) => BlenderBuilder.Build(Data, At, placed.Source(Gives), Name);
}
