using System.Numerics;

namespace SoapWorkshop.Game;

/// <summary>A helper of a plan: it waits at <paramref name="Wait"/> facing its target, and carries from the source to the machine, both named by the plan.</summary>
public sealed record HelperPlan(string Name, Vector3 Wait, string Source, string Target);
