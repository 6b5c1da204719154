using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The floor that helpers walk on: the hall with every wall and station cut out of it.</summary>
public sealed class WorkshopFloor : Behaviour
{
    public WalkableArea Area { get; } = new();
}
