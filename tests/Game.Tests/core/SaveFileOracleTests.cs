/*
 * Compares the save format with two outside implementations, in both directions. Files from
 * SaveFileWriter go to BinaryFormatter and to NrbfDecoder, and files from BinaryFormatter go to
 * SaveFileReader. The formatter works on Oracle.SaveData instead of the game's record, and
 * ToOracleRecord makes that switch while reading. Sample and Ours supply the game's side of the
 * exchange.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace SoapWorkshop.Game.Tests.Core;

/// <summary>The save file checked from outside: the framework's old binary formatter and its safe decoder.</summary>
public sealed class SaveFileOracleTests
{
#pragma warning disable SYSLIB0011 // The formatter is the oracle here and nowhere else.
    private static BinaryFormatter Formatter() => new() { Binder = new ToOracleRecord() };
#pragma warning restore SYSLIB0011

    /// <summary>
    /// The values set here differ from the defaults, so a member that was skipped or swapped shows
    /// up. The Cyrillic key has 5 letters but 10 bytes in UTF-8, which catches a string length
    /// counted in characters.
    /// </summary>
    private static SaveData Sample() => new()
    {
        cash = 1234,
        newGame = false,
        actualLevelNumber = 4,
        lastLevelIndex = 2,
        isTutorialCompleted = true,
        tutorialPhase = 9,
        hadTutorialForTrashCan = true,
        sellCycle = 57,
        paidForPoints = new() { ["helpers"] = 200, ["perfumeRoom"] = 35, ["точка"] = 0 },
    };

    private static byte[] Ours(SaveData data)
    {
        using var stream = new MemoryStream();
        SaveFileWriter.Write(stream, data);
        return stream.ToArray();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_binary_formatter_reads_our_file_into_an_equivalent_record(bool withPoints)
    {
        // The second row covers the defaults, where the dictionary holds no pairs.
        var data = withPoints ? Sample() : new SaveData();
        using var stream = new MemoryStream(Ours(data));

        var read = Assert.IsType<Oracle.SaveData>(Formatter().Deserialize(stream));

        Assert.Equal(data.appVersion, read.appVersion);
        Assert.Equal(data.cash, read.cash);
        Assert.Null(read.playerItems);
        Assert.Null(read.playerItemsUnderStack);
        Assert.Equal(data.newGame, read.newGame);
        Assert.Equal(data.actualLevelNumber, read.actualLevelNumber);
        Assert.Equal(data.lastLevelIndex, read.lastLevelIndex);
        Assert.Equal(data.isTutorialCompleted, read.isTutorialCompleted);
        Assert.Equal(data.tutorialPhase, read.tutorialPhase);
        Assert.Equal(data.hadTutorialForTrashCan, read.hadTutorialForTrashCan);
        Assert.Equal(data.sellCycle, read.sellCycle);
        // Dictionaries compare here without regard to order; the order of pairs is checked in the
        // opposite direction below.
        Assert.Equal(data.paidForPoints, read.paidForPoints);
        // The formatter has to consume the whole file, so the writer may leave no bytes after the
        // end of the record.
        Assert.Equal(stream.Length, stream.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Our_reader_reads_a_file_the_binary_formatter_wrote(bool withPoints)
    {
        // The binder acts only on reading, so this file carries the look-alike's own namespace and
        // assembly, and our reader has to accept them.
        var record = new Oracle.SaveData
        {
            cash = 77,
            newGame = false,
            actualLevelNumber = 3,
            lastLevelIndex = 1,
            isTutorialCompleted = true,
            tutorialPhase = 6,
            hadTutorialForTrashCan = false,
            sellCycle = 12,
        };
        if (withPoints)
        {
            // Added in reverse alphabetical order, so a reader that sorted the keys would be
            // noticed.
            record.paidForPoints["b"] = 5;
            record.paidForPoints["a"] = 600;
        }
        using var stream = new MemoryStream();
        Formatter().Serialize(stream, record);
        // Serialize leaves the position at the end, where the reader would find nothing.
        stream.Position = 0;

        var read = SaveFileReader.Read(stream);

        Assert.NotNull(read);
        Assert.Equal(record.appVersion, read.appVersion);
        Assert.Equal(77, read.cash);
        Assert.False(read.newGame);
        Assert.Equal(3, read.actualLevelNumber);
        Assert.Equal(1, read.lastLevelIndex);
        Assert.True(read.isTutorialCompleted);
        Assert.Equal(6, read.tutorialPhase);
        Assert.False(read.hadTutorialForTrashCan);
        Assert.Equal(12, read.sellCycle);
        // As lists the pairs compare in sequence, so "b" has to come before "a" again.
        Assert.Equal(record.paidForPoints.ToList(), read.paidForPoints.ToList());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Our_reader_refuses_a_record_with_either_stack_item_list_set(bool first)
    {
        var record = new Oracle.SaveData();
        // One row sets a list with an item, the other an empty list. Even the empty one is
        // refused, since the reader accepts only null in these two members.
        if (first) record.playerItems = [ItemTypes.Soap];
        else record.playerItemsUnderStack = [];
        using var stream = new MemoryStream();
        Formatter().Serialize(stream, record);
        stream.Position = 0;

        Assert.Null(SaveFileReader.Read(stream));
    }

    [Fact]
    public void The_decoder_sees_a_root_SaveData_class_with_its_twelve_members_in_order()
    {
        using var stream = new MemoryStream(Ours(Sample()));

        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(stream));

        Assert.Equal("SaveData", root.TypeName.Name);
        Assert.Equal(
            ["appVersion", "cash", "playerItems", "playerItemsUnderStack", "newGame", "actualLevelNumber", "lastLevelIndex",
             "isTutorialCompleted", "tutorialPhase", "hadTutorialForTrashCan", "sellCycle", "paidForPoints"],
            root.MemberNames);
        Assert.IsType<float>(root.GetRawValue("appVersion"));
        Assert.IsType<int>(root.GetRawValue("cash"));
        Assert.IsType<bool>(root.GetRawValue("newGame"));
        // The match goes by type name and ignores the assembly, so it holds whichever library name
        // the file gives for the dictionary.
        Assert.True(root.GetClassRecord("paidForPoints")!.TypeNameMatches(typeof(Dictionary<string, int>)));
    }

    /// <summary>Maps the game's record to the test's look-alike; every other type resolves as usual.</summary>
    private sealed class ToOracleRecord : SerializationBinder
    {
        /// <summary>
        /// Without this mapping the formatter would look for the game's own type, and the IsType
        /// check on Oracle.SaveData would fail. Returning null hands the dictionary and its helper
        /// types back to the formatter's normal lookup.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            typeName == typeof(SaveData).FullName ? typeof(Oracle.SaveData) : null;
    }
}
