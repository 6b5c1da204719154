namespace SoapWorkshop.Game;

/// <summary>The level data that every workshop places alike, and the scene-event handlers they bind.</summary>
public static class WorkshopPresets
{
    /// <summary>The workshop's player turns faster than the behaviour's default.</summary>
    public static readonly PlayerBuilder.Data Player = new() { TurningSpeed = 10 };

    public static void BeginLevel() => GameManager.Instance.BeginLevel();
}
