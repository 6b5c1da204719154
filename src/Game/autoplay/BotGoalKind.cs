namespace SoapWorkshop.Game;

/// <summary>How the bot moves for a goal.</summary>
public enum BotGoalKind
{
    /// <summary>No finger on the screen.</summary>
    Idle,
    /// <summary>Walk to the place and stand there, so its zone fires.</summary>
    Stand,
    /// <summary>Walk through the place without stopping (a bill).</summary>
    Touch,
    /// <summary>Tap the screen point in <see cref="BotGoal.Target"/> (x, y).</summary>
    Tap,
}
