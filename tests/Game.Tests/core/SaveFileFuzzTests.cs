/*
 * Damages a real save in memory and checks what SaveFileReader makes of it. SaveFileWriter turns
 * one record into bytes, and the test reads back each shorter prefix and 4000 copies with a single
 * flipped bit. Field fetches members by name, so a damaged reading can be compared with the
 * original one field at a time.
 */
namespace SoapWorkshop.Game.Tests.Core;

public sealed class SaveFileFuzzTests
{
    private static readonly string[] Fields =
        ["appVersion", "cash", "newGame", "actualLevelNumber", "lastLevelIndex", "isTutorialCompleted", "tutorialPhase",
         "hadTutorialForTrashCan", "sellCycle", "paidForPoints"];

    /// <summary>
    /// The boxed numbers and flags compare by value, but a dictionary would compare by reference,
    /// so its pairs are joined into text such as "helpers=200;perfume=55;door=5". The default arm
    /// takes any unknown name, so a new entry in Fields needs its own arm here.
    /// </summary>
    private static object Field(SaveData d, string name) => name switch
    {
        "appVersion" => d.appVersion,
        "cash" => d.cash,
        "newGame" => d.newGame,
        "actualLevelNumber" => d.actualLevelNumber,
        "lastLevelIndex" => d.lastLevelIndex,
        "isTutorialCompleted" => d.isTutorialCompleted,
        "tutorialPhase" => d.tutorialPhase,
        "hadTutorialForTrashCan" => d.hadTutorialForTrashCan,
        "sellCycle" => d.sellCycle,
        _ => string.Join(";", d.paidForPoints.Select(p => $"{p.Key}={p.Value}")),
    };

    /// <summary>
    /// Truncated copies never read. A bit flip either makes the stream unreadable or, when it lands in a value,
    /// changes that one field and nothing else (a flip in the version then sends the game to a fresh record).
    /// </summary>
    [Fact]
    public void Damaged_copies_of_a_real_save_read_as_nothing_or_with_one_field_changed()
    {
        var original = new SaveData
        {
            cash = 4321,
            newGame = false,
            actualLevelNumber = 2,
            tutorialPhase = 7,
            sellCycle = 19,
            paidForPoints = new() { ["helpers"] = 200, ["perfume"] = 55, ["door"] = 5 },
        };
        using var stream = new MemoryStream();
        SaveFileWriter.Write(stream, original);
        var bytes = stream.ToArray();

        // Stops one byte short of the full length, because the intact file does read.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Null(SaveFileReader.Read(new MemoryStream(bytes, 0, length)));

        var random = new Random(12345);
        var readable = 0;
        for (var i = 0; i < 4000; i++)
        {
            var damaged = (byte[])bytes.Clone();
            var bit = random.Next(damaged.Length * 8);
            // Bit 19, for example, lies in byte 2 and is flipped with the mask 1 << 3.
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            var read = SaveFileReader.Read(new MemoryStream(damaged));
            if (read is null) continue;
            readable++;
            var changed = Fields.Where(f => !Field(read, f).Equals(Field(original, f))).ToList();
            Assert.True(changed.Count <= 1, $"bit {bit}: {string.Join(", ", changed)} changed");
        }
        // Both outcomes have to occur, or the loop would have tested only one of them.
        Assert.InRange(readable, 1, 3999);
    }
}
