using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Keeps the progress record for the whole run: read at creation, written back at every focus loss, and during
/// play, so a run that is killed loses little: at once when a moment that matters has passed (<see
/// cref="SaveInPlay"/>), and within <see cref="WriteWithin"/> seconds of play after any other change. Writes
/// during play go to the disk on a thread of their own, so they never hold up a frame.
/// A write goes to a temporary file beside the save, which then replaces it in one step, so a crash or a full
/// disk mid-write never leaves a broken save behind; only a regular file (or none) is ever replaced.
/// </summary>
public sealed class SaveSystem : Behaviour
{
    private static readonly ClassWide<SaveSystem?> instance = new();

    private string fileName = "";
    /// <summary>Level data.</summary>
    internal string fileExtension = ".osl";
    private string savePath = "";
    private SaveData? data;
    // The file could not be read, or not kept aside when damaged: it is never written over in this run.
    private bool leftAlone;
    // What the file holds, as this run last wrote or read it; null when unknown (a write failed), so it is written again.
    private SaveData? inFile;
    // When the record first differed from the file, in seconds of play; null while they match.
    private double? changedAt;
    private readonly BackgroundSaveWriter writer = new();
    // Deleted by DeleteSaveFile: nothing is written until the next start.
    private bool deleted;
    // Asked for by SaveInPlay, for the end of the frame.
    private bool writeDue;

    /// <summary>The longest a change waits to reach the file, in seconds of play.</summary>
    public const double WriteWithin = 20;

    public static SaveSystem Instance => SingleInstance.Get(instance);

    /// <summary>The registered instance, without creating one.</summary>
    internal static SaveSystem? Existing => instance.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>The live record; callers change its fields directly.</summary>
    public SaveData Data => data ??= new SaveData();

    internal string SavePath => savePath;

    /// <summary>How many damaged saves are kept: <c>.bak</c> the latest, then <c>.bak.1</c> and on, the oldest dropped.</summary>
    public const int KeptCopies = 5;

    /// <summary>Whether the progress of this run is not in the file: the last write failed or was refused, or the save could not be read.</summary>
    public bool Unsaved { get; private set; }

    /// <summary>The names the damaged saves are kept under, the latest first.</summary>
    public static IEnumerable<string> KeptCopyPaths(string savePath) =>
        Enumerable.Range(0, KeptCopies).Select(i => savePath + (i == 0 ? ".bak" : $".bak.{i}"));

    /// <summary>The file name of the save with the default extension, in the data folder.</summary>
    public static string DefaultFileName => FileStem + ".osl";

    private static string FileStem => "ostrinaLab" + Application.ProductName;

    protected override void AtCreation()
    {
        if (!SingleInstance.Claim(this, instance)) return;
        fileName = FileStem;
        savePath = Path.Combine(Application.DataFolder, fileName + fileExtension);
        LoadGame();
    }

    protected override void FocusChanged(bool hasFocus)
    {
        if (!hasFocus) SaveGame();
    }

    protected override void EveryFrame()
    {
        TakeWriteOutcome();
        if (leftAlone || deleted || writer.Busy) return;
        if (inFile is not null && SaveRecord.Matches(inFile, Data, CashWithBills()))
        {
            changedAt = null;
            return;
        }
        changedAt ??= Time.UnscaledGameTime;
        if (Time.UnscaledGameTime - changedAt >= WriteWithin) WriteInPlay();
    }

    protected override void LateInFrame()
    {
        if (writeDue) WriteInPlay();
    }

    /// <summary>
    /// Writes the record at the end of this frame, so what the moment sets going (a sale's bills) is in it, without
    /// holding up the frame: it is copied then and written on a thread of its own. For the moments a player would
    /// hate to lose (a purchase, a tutorial phase, a won level).
    /// </summary>
    public void SaveInPlay() => writeDue = true;

    private void WriteInPlay()
    {
        writeDue = false;
        if (leftAlone || deleted) return;
        if (!File.Exists(savePath))
        {
            Log.Warning("No file save was found!");
            Unsaved = deleted = true;
            return;
        }
        var copy = Copy();
        var bytes = new MemoryStream();
        SaveFileWriter.Write(bytes, copy);
        writer.Start(savePath, bytes.ToArray());
        inFile = copy;
        changedAt = null;
    }

    /// <summary>Waits for the write under way during play, if any, and takes its outcome.</summary>
    public void WaitForWrite()
    {
        writer.Wait();
        TakeWriteOutcome();
    }

    private void TakeWriteOutcome()
    {
        if (!writer.TakeOutcome(out var error)) return;
        if (error is not null)
        {
            Log.Error($"Save file {savePath} could not be written: {error}");
            Unsaved = true;
            inFile = null;
        }
        else Unsaved = false;
    }

    // The bills still at the counter are the player's money: they are in the file's cash, so a game closed
    // before they are picked up starts with them counted.
    private SaveData Copy() => SaveRecord.Copy(Data, CashWithBills());

    private int CashWithBills() => (int)Math.Min((long)Data.cash + CashStack.OwedBills(), int.MaxValue);

    /// <summary>
    /// Takes the file's record if it is a readable record of this version; otherwise writes a fresh one, after
    /// keeping the old file aside as <c>.bak</c> so the player's progress is not gone for good. A file that
    /// cannot even be opened, or could not be kept aside, is never written over: the run goes on unsaved.
    /// </summary>
    public void LoadGame()
    {
        data ??= new SaveData();
        var version = data.appVersion;
        if (File.Exists(savePath))
        {
            var read = ReadFile(out var isFile);
            if (leftAlone) return;
            if (read is not null && read.appVersion == version)
            {
                data = read;
                inFile = Copy();
                return;
            }
            if (isFile && !KeepAside("The save file could not be used; it"))
            {
                leftAlone = Unsaved = true;
                return;
            }
        }
        WriteFile();
    }

    /// <summary>Writes the record over the existing file; a missing file is never created here.</summary>
    public void SaveGame()
    {
        WaitForWrite();
        if (leftAlone) return;
        if (!File.Exists(savePath))
        {
            Log.Warning("No file save was found!");
            Unsaved = true;
            return;
        }
        WriteFile();
    }

    /// <summary>
    /// A new game: this run's progress is written and then kept aside as the latest kept copy, as a damaged save
    /// is, and a fresh record takes its place in the file. A save that could not be read stays as it is; one that
    /// cannot be kept aside refuses the new game (false), so the progress is never written over.
    /// </summary>
    public bool StartOver()
    {
        WaitForWrite();
        if (!leftAlone && File.Exists(savePath))
        {
            WriteFile();
            if (!KeepAside("The game so far")) return false;
        }
        data = new SaveData();
        // The bills still at the counter were the old game's, and went into its kept copy.
        if (!leftAlone) WriteFile(SaveRecord.Copy(data, data.cash));
        return true;
    }

    /// <summary>
    /// The record the save file in the data folder holds, read without making the service or writing anything;
    /// null when there is none of this version to read.
    /// </summary>
    public static SaveData? ReadSaved()
    {
        try
        {
            using var file = RegularFile.OpenRead(Path.Combine(Application.DataFolder, DefaultFileName));
            if (file is null || file.Length > SaveFileFormat.MaximumFileLength) return null;
            return SaveFileReader.Read(file) is { } read && read.appVersion == new SaveData().appVersion ? read : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The names of the save files in the data folder, the last listed first.</summary>
    public string[] GetSaveNames()
    {
        if (!Directory.Exists(Application.DataFolder)) return [];
        return NamesFromListing(Directory.EnumerateFiles(Application.DataFolder), fileExtension);
    }

    internal static string[] NamesFromListing(IEnumerable<string> listing, string extension)
    {
        var names = listing.Select(Path.GetFileName).OfType<string>()
            .Where(n => n.EndsWith(extension, StringComparison.Ordinal)).ToArray();
        Array.Reverse(names);
        return names;
    }

    /// <summary>
    /// Deletes the save file, or the named file in the data folder. A name that could reach outside the data
    /// folder (a path separator, "." or "..", a rooted path) is refused with a warning.
    /// </summary>
    public void DeleteSaveFile(string? saveName = null)
    {
        var path = savePath;
        if (saveName is not null)
        {
            if (!IsPlainFileName(saveName))
            {
                Log.Warning($"Save file \"{saveName}\" was not deleted: only a file name in the data folder may be given.");
                return;
            }
            path = Path.Combine(Application.DataFolder, saveName);
        }
        else
        {
            WaitForWrite();
            deleted = true;
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} could not be deleted: {e.Message}");
        }
    }

    private static bool IsPlainFileName(string name) =>
        name.Length > 0 && name != "." && name != ".." && !Path.IsPathRooted(name)
        && name.IndexOfAny(['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar, Path.VolumeSeparatorChar]) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    // Only a regular file is read: a pipe or device in its place takes the damaged-file path, with nothing to
    // keep (and the write that follows refuses it). A link to nothing is a missing file.
    private SaveData? ReadFile(out bool isFile)
    {
        isFile = false;
        if (RegularFile.Obstacle(savePath) is not null) return null;
        FileStream? file;
        try
        {
            file = RegularFile.OpenRead(savePath);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            leftAlone = Unsaved = true;
            Log.Error($"The save file {savePath} could not be read ({e.Message}); this run is not saved, so the file stays as it is");
            return null;
        }
        if (file is null) return null;
        isFile = true;
        try
        {
            using (file) return file.Length > SaveFileFormat.MaximumFileLength ? null : SaveFileReader.Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Moved aside, which needs no right to read it; a link's target is copied instead, so the link stays. The
    // copies kept before move one place down, the oldest is dropped.
    private bool KeepAside(string what)
    {
        var copies = KeptCopyPaths(savePath).ToArray();
        try
        {
            // Checked before anything moves, so a rotation that cannot end drops no older copy on its way.
            foreach (var copy in copies)
                if (RegularFile.NotOwnFile(copy) is { } why) throw new IOException($"{copy} {why}");
            if (File.Exists(copies[^1]))
            {
                File.Delete(copies[^1]);
                Log.Info($"The oldest kept save {copies[^1]} was dropped");
            }
            for (var i = copies.Length - 1; i > 0; i--)
                if (File.Exists(copies[i - 1])) File.Move(copies[i - 1], copies[i]);
            if (new FileInfo(savePath).LinkTarget is null) File.Move(savePath, copies[0]);
            else File.Copy(savePath, copies[0]);
            Log.Info($"{what} was kept as {copies[0]}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {savePath} could not be kept as {copies[0]} ({e.Message}); this run is not saved, so the file stays as it is");
            return false;
        }
    }

    // Through a link the write replaces the link's target, so the link stays and keeps pointing at the save.
    private void WriteFile(SaveData? record = null)
    {
        try
        {
            // Only the data folder is made: a link into a folder that is gone (a drive unplugged) is an error.
            Directory.CreateDirectory(Path.GetDirectoryName(savePath)!);
            var copy = record ?? Copy();
            RegularFile.Replace(savePath, file => SaveFileWriter.Write(file, copy));
            inFile = copy;
            changedAt = null;
            Unsaved = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {savePath} could not be written: {e.Message}");
            Unsaved = true;
            inFile = null;
        }
    }
}
