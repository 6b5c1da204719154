using System.Formats.Nrbf;

namespace SoapWorkshop.Game;

/// <summary>
/// Reads a save stream with the framework's binary-serialisation decoder, which builds no objects of its own.
/// Only a root class named SaveData with the twelve members, in order and of the expected types, holding values
/// a game can write, is accepted; any other content, however damaged or crafted, gives null.
/// </summary>
internal static class SaveFileReader
{
    public static SaveData? Read(Stream stream)
    {
        try
        {
            return FromRecord(NrbfDecoder.Decode(stream, leaveOpen: true));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damage with several exception types; every one of them means "not a save of ours".
            return null;
        }
    }

    private static SaveData? FromRecord(SerializationRecord root)
    {
        if (root is not ClassRecord record || record.TypeName.Name != SaveFileFormat.ClassName) return null;
        if (!record.MemberNames.SequenceEqual(SaveFileFormat.MemberNames)) return null;
        if (record.GetRawValue("playerItems") is not null || record.GetRawValue("playerItemsUnderStack") is not null) return null;
        if (record.GetRawValue("paidForPoints") is not ClassRecord map || ReadMap(map) is not { } paid) return null;
        if (record.GetRawValue("appVersion") is not float appVersion
            || record.GetRawValue("cash") is not int cash
            || record.GetRawValue("newGame") is not bool newGame
            || record.GetRawValue("actualLevelNumber") is not int actualLevelNumber
            || record.GetRawValue("lastLevelIndex") is not int lastLevelIndex
            || record.GetRawValue("isTutorialCompleted") is not bool isTutorialCompleted
            || record.GetRawValue("tutorialPhase") is not int tutorialPhase
            || record.GetRawValue("hadTutorialForTrashCan") is not bool hadTutorialForTrashCan
            || record.GetRawValue("sellCycle") is not int sellCycle)
            return null;
        // No game writes these: the ledger never spends past zero, levels and sell cycles count from 1.
        if (cash < 0 || actualLevelNumber < 1 || sellCycle < 1 || paid.Values.Any(v => v < 0)) return null;
        return new SaveData
        {
            appVersion = appVersion,
            // A save from a hand or another build may hold more than play reaches; it is kept, at the limit.
            cash = SaveData.Counted(cash),
            newGame = newGame,
            actualLevelNumber = SaveData.Counted(actualLevelNumber),
            lastLevelIndex = lastLevelIndex,
            isTutorialCompleted = isTutorialCompleted,
            tutorialPhase = tutorialPhase,
            hadTutorialForTrashCan = hadTutorialForTrashCan,
            sellCycle = SaveData.Counted(sellCycle),
            paidForPoints = paid,
        };
    }

    // The dictionary layout: an empty map may come without its pairs array; keys are unique and never null.
    private static Dictionary<string, int>? ReadMap(ClassRecord map)
    {
        if (!IsType(map, SaveFileFormat.MapType, typeof(Dictionary<string, int>))) return null;
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!map.HasMember("KeyValuePairs")) return result;
        // Each pair's own type is checked below, which is all that the array's declared element type would add.
        if (map.GetRawValue("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs) return null;
        foreach (var item in pairs.GetArray())
        {
            if (item is not ClassRecord pair || !IsType(pair, SaveFileFormat.PairType, typeof(KeyValuePair<string, int>))) return null;
            if (pair.GetRawValue("key") is not string key || pair.GetRawValue("value") is not int value) return null;
            if (!result.TryAdd(key, value)) return null;
        }
        return result;
    }

    // The names our own files carry are compared as text first; the decoder's type matching is much slower.
    private static bool IsType(SerializationRecord record, string name, Type type) =>
        record.TypeName.FullName == name || record.TypeNameMatches(type);
}
