using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Keeps the progress record for the whole run: read at creation, written back at every focus loss.
/// A write goes to a temporary file beside the save, which then replaces it in one step, so a crash or a full
/// disk mid-write never leaves a broken save behind.
/// </summary>
public sealed class SaveSystem : Behaviour
{
    private static readonly ClassWide<SaveSystem?> instance = new();

    private string fileName = "";
    /// <summary>Level data.</summary>
    internal string fileExtension = ".osl";
    private string savePath = "";
    private SaveData? data;

    public static SaveSystem Instance => SingleInstance.Get(instance);

    /// <summary>The registered instance, without creating one.</summary>
    internal static SaveSystem? Existing => instance.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>The live record; callers change its fields directly.</summary>
    public SaveData Data => data ??= new SaveData();

    internal string SavePath => savePath;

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

    /// <summary>
    /// Takes the file's record if it is a readable record of this version; otherwise writes a fresh one, after
    /// keeping the old file aside as <c>.bak</c> so the player's progress is not gone for good.
    /// </summary>
    public void LoadGame()
    {
        data ??= new SaveData();
        var version = data.appVersion;
        if (File.Exists(savePath))
        {
            if (ReadFile(out var isFile) is { } read && read.appVersion == version)
            {
                data = read;
                return;
            }
            if (isFile) KeepAside();
        }
        WriteFile();
    }

    /// <summary>Writes the record over the existing file; a missing file is never created here.</summary>
    public void SaveGame()
    {
        if (!File.Exists(savePath))
        {
            Log.Warning("No file save was found!");
            return;
        }
        WriteFile();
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
    // keep. A file that could not even be opened is kept aside like a damaged one.
    private SaveData? ReadFile(out bool isFile)
    {
        isFile = true;
        try
        {
            using var file = RegularFile.OpenRead(savePath);
            if (file is null)
            {
                isFile = false;
                return null;
            }
            if (file.Length > SaveFileFormat.MaximumFileLength) return null;
            return SaveFileReader.Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Moved aside, which needs no right to read it; a link's target is copied instead, so the link stays.
    private void KeepAside()
    {
        var copy = savePath + ".bak";
        try
        {
            if (new FileInfo(savePath).LinkTarget is null) File.Move(savePath, copy, overwrite: true);
            else File.Copy(savePath, copy, overwrite: true);
            Log.Info($"The save file could not be used; it was kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {savePath} could not be kept as {copy}: {e.Message}");
        }
    }

    // Through a link the write replaces the link's target, so the link stays and keeps pointing at the save.
    private void WriteFile()
    {
        string? temp = null;
        try
        {
            var target = RegularFile.WriteTarget(savePath);
            temp = target + ".tmp";
            // Only the data folder is made: a link into a folder that is gone (a drive unplugged) is an error.
            Directory.CreateDirectory(Path.GetDirectoryName(savePath)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                SaveFileWriter.Write(file, Data);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {savePath} could not be written: {e.Message}");
            if (temp is not null) TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
