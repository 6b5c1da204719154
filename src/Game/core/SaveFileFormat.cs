namespace SoapWorkshop.Game;

/// <summary>The names the save stream carries: the record's members and the framework types of the list and the map.</summary>
internal static class SaveFileFormat
{
    public const string ClassName = "SaveData";

    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public static readonly string[] MemberNames =
    [
        "appVersion", "cash", "playerItems", "playerItemsUnderStack", "newGame", "actualLevelNumber",
        "lastLevelIndex", "isTutorialCompleted", "tutorialPhase", "hadTutorialForTrashCan", "sellCycle", "paidForPoints",
    ];

    public static readonly string GameLibrary = typeof(SaveData).Assembly.FullName!;

    public static readonly string ItemListType = $"System.Collections.Generic.List`1[[{typeof(ItemTypes).FullName}, {GameLibrary}]]";

    public static readonly string MapType = $"System.Collections.Generic.Dictionary`2[[System.String, {CoreLibrary}],[System.Int32, {CoreLibrary}]]";

    public static readonly string ComparerType = $"System.Collections.Generic.GenericEqualityComparer`1[[System.String, {CoreLibrary}]]";

    public static readonly string PairType = $"System.Collections.Generic.KeyValuePair`2[[System.String, {CoreLibrary}],[System.Int32, {CoreLibrary}]]";

    /// <summary>Anything larger is not a save of ours; it is not read at all.</summary>
    public const int MaximumFileLength = 1 << 20;
}
