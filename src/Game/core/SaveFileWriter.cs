/*
 * Turns the live save record into bytes that SaveFileReader accepts when the game next loads.
 * Write first emits the class description through WriteRecordClass, then the member values, then
 * the map through WriteMap. The stream has no offsets or padding, so the order and width of the
 * writes are the format: one skipped, swapped or wider write garbles what follows. Objects point
 * to each other by id, and each id must be unique within the stream.
 */
using System.Text;

namespace SoapWorkshop.Game;

/// <summary>
/// Writes a <see cref="SaveData"/> as one binary-serialisation (MS-NRBF) stream: header, the game's library,
/// the record's class with its twelve typed members, the map object with its pairs, and the end record.
/// </summary>
internal static class SaveFileWriter
{
    /// <summary>
    /// These codes are bytes so that BinaryWriter picks its one-byte overload; as int constants
    /// they would take four bytes each.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;

    private const byte TypeString = 1;
    private const byte TypePrimitive = 0;
    private const byte TypeSystemClass = 3;

    private const byte Boolean = 1;
    private const byte Int32 = 8;
    private const byte Single = 11;

    /// <summary>
    /// Ids are ints, four bytes on the wire. WriteMap numbers the pairs and their keys upward from
    /// PairsId + 1.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int MapId = 3;
    private const int ComparerId = 4;
    private const int PairsId = 5;

    public static void Write(Stream stream, SaveData data)
    {
        // Disposal flushes the writer but leaves the stream open, because SaveSystem still flushes
        // the file to disk afterwards.
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(SaveFileFormat.GameLibrary);

        WriteRecordClass(w);
        // Values carry no names or tags, so they must follow SaveFileFormat.MemberNames, and each
        // field's C# type sets its width.
        w.Write(data.appVersion);
        w.Write(data.cash);
        // Both item lists go out as null whatever the record holds; the reader rejects a save
        // where either is present.
        w.Write(ObjectNull);
        w.Write(ObjectNull);
        w.Write(data.newGame);
        w.Write(data.actualLevelNumber);
        w.Write(data.lastLevelIndex);
        w.Write(data.isTutorialCompleted);
        w.Write(data.tutorialPhase);
        w.Write(data.hadTutorialForTrashCan);
        w.Write(data.sellCycle);
        // A forward reference: the map itself follows as a separate record with this id.
        w.Write(MemberReference);
        w.Write(MapId);

        WriteMap(w, data.paidForPoints);
        w.Write(MessageEnd);
    }

    private static void WriteRecordClass(BinaryWriter w)
    {
        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(typeof(SaveData).FullName!);
        w.Write(SaveFileFormat.MemberNames.Length);
        foreach (var name in SaveFileFormat.MemberNames) w.Write(name);
        // One kind per member, in name order. All twelve come first, then the detail of each in
        // the same order: a primitive code or a class name.
        byte[] kinds = [TypePrimitive, TypePrimitive, TypeSystemClass, TypeSystemClass, TypePrimitive, TypePrimitive,
            TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypeSystemClass];
        w.Write(kinds);
        w.Write(Single);
        w.Write(Int32);
        w.Write(SaveFileFormat.ItemListType);
        w.Write(SaveFileFormat.ItemListType);
        w.Write(Boolean);
        w.Write(Int32);
        w.Write(Int32);
        w.Write(Boolean);
        w.Write(Int32);
        w.Write(Boolean);
        w.Write(Int32);
        w.Write(SaveFileFormat.MapType);
        w.Write(LibraryId);
    }

    // The map in the layout the framework's own dictionary reads back: version, comparer, size, pairs array.
    private static void WriteMap(BinaryWriter w, Dictionary<string, int> map)
    {
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(MapId);
        w.Write(SaveFileFormat.MapType);
        w.Write(4);
        w.Write("Version");
        w.Write("Comparer");
        w.Write("HashSize");
        w.Write("KeyValuePairs");
        w.Write([TypePrimitive, TypeSystemClass, TypePrimitive, TypeSystemClass]);
        w.Write(Int32);
        w.Write(SaveFileFormat.ComparerType);
        w.Write(Int32);
        w.Write(SaveFileFormat.PairType + "[]");
        // Fills Version; the count is written again below as HashSize. SaveFileReader looks at
        // neither, only at the pairs.
        w.Write(map.Count);
        w.Write(MemberReference);
        w.Write(ComparerId);
        w.Write(map.Count);
        w.Write(MemberReference);
        w.Write(PairsId);

        w.Write(SystemClassWithMembersAndTypes);
        w.Write(ComparerId);
        w.Write(SaveFileFormat.ComparerType);
        w.Write(0);

        w.Write(BinaryArray);
        w.Write(PairsId);
        w.Write((byte)0);
        w.Write(1);
        w.Write(map.Count);
        w.Write(TypeSystemClass);
        w.Write(SaveFileFormat.PairType);

        // Two pairs give ids 6 (pair) and 7 (key), then 8 and 9. The first pair also describes the
        // class, so the second only names 6 as its description. Zero can mean "not described yet"
        // because ids here start at 6.
        var nextId = PairsId + 1;
        var pairClassId = 0;
        foreach (var (key, value) in map)
        {
            if (pairClassId == 0)
            {
                pairClassId = nextId++;
                w.Write(SystemClassWithMembersAndTypes);
                w.Write(pairClassId);
                w.Write(SaveFileFormat.PairType);
                w.Write(2);
                w.Write("key");
                w.Write("value");
                w.Write([TypeString, TypePrimitive]);
                w.Write(Int32);
            }
            else
            {
                w.Write(ClassWithId);
                w.Write(nextId++);
                w.Write(pairClassId);
            }
            w.Write(BinaryObjectString);
            w.Write(nextId++);
            w.Write(key);
            w.Write(value);
        }
    }
}
