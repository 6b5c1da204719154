using System.Numerics;

namespace SoapWorkshop.Game;

/// <summary>What the bot is doing now: walk to a place and, for a zone, stand in it; what it does and where, for a warning.</summary>
public readonly record struct BotGoal(BotGoalKind Kind, Vector3 Target, string What, string Where = "")
{
    public static readonly BotGoal Idle = new(BotGoalKind.Idle, Vector3.Zero, "waiting for the level");
}
