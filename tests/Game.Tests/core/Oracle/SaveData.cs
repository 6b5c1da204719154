namespace SoapWorkshop.Game.Tests.Core.Oracle;

/// <summary>A look-alike of the game's record that the binary formatter may build: same members, same order.</summary>
[Serializable]
public sealed class SaveData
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
