namespace SoapWorkshop.Game.Bench;

/// <summary>The save record's look-alike that the binary formatter can write and read.</summary>
[Serializable]
public sealed class BenchRecord
{
    public float appVersion = -0.01f;
    public int cash;
    public List<ItemTypes>? playerItems;
    public List<ItemTypes>? playerItemsUnderStack;
    public bool newGame = true;
    public int actualLevelNumber = 1;
    public int lastLevelIndex;
    public bool isTutorialCompleted;
    public int tutorialPhase = 1;
    public bool hadTutorialForTrashCan;
    public int sellCycle = 1;
    public Dictionary<string, int> paidForPoints = [];
}
