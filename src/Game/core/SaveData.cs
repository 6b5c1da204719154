namespace SoapWorkshop.Game;

/// <summary>
/// The one progress record. Parts that keep progress change its fields directly; the file follows at the next
/// focus loss. The field order is the order of the members in the save file.
/// </summary>
public sealed class SaveData
{
    /// <summary>
    /// Where the level number, the sell cycle and the cash stop: no play reaches it, and a step past int's end
    /// would wrap negative, which the reader refuses, so the next start would lose the save.
    /// </summary>
    public const int CounterLimit = 999_999_999;

    /// <summary>Version of the record's layout; a file of another version starts a fresh record.</summary>
    public float appVersion = -0.01f;
    public int cash;
    /// <summary>Reserved: nothing fills or reads it; written as an absent list.</summary>
    public List<ItemTypes>? playerItems;
    /// <summary>Reserved: nothing fills or reads it; written as an absent list.</summary>
    public List<ItemTypes>? playerItemsUnderStack;
    public bool newGame = true;
    public int actualLevelNumber = 1;
    public int lastLevelIndex;
    public bool isTutorialCompleted;
    public int tutorialPhase = 1;
    public bool hadTutorialForTrashCan;
    public int sellCycle = 1;
    /// <summary>Cash paid into each unlock point, by the point's save name.</summary>
    public Dictionary<string, int> paidForPoints = new(StringComparer.Ordinal);

    /// <summary><paramref name="value"/> stopped at <see cref="CounterLimit"/>.</summary>
    public static int Counted(long value) => (int)Math.Min(value, CounterLimit);
}
