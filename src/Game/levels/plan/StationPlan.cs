using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A station of a workshop's plan: its name in the scene, where it stands, and how it is placed.</summary>
public abstract record StationPlan(string Name, Vector3 At)
{
    /// <summary>Builds the station; <paramref name="placed"/> holds the stations placed before it.</summary>
    internal abstract Behaviour Place(PlacedWorkshop placed);
}
