using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;
using SoapWorkshop.Game;

namespace SoapWorkshop;

/// <summary>
/// What is refused before a run starts, rather than found at its end with the progress lost: a data folder that
/// takes no write, a save or settings file that may not be replaced or cannot be read, a temporary file, kept
/// copy or log that is not a regular file of the game's, and a recording, screenshot or replay that names one of
/// the game's own files (or their temporary files) or a place that takes no write.
/// </summary>
public static class StartChecks
{
    /// <summary>The one-line reason the run may not start in <paramref name="folder"/>; null when it may.</summary>
    public static string? Refusal(HostOptions options, string folder)
    {
        if (WritableFolder.Problem(folder) is { } unwritable) return $"the data folder {folder} cannot be written: {unwritable}";
        var save = Path.Combine(folder, SaveSystem.DefaultFileName);
        if (RegularFile.Obstacle(save) is { } obstacle) return $"the save {save} {obstacle}";
        var settings = Path.Combine(folder, SettingsStore.FileName);
        // A killed run's temporary files are removed at start; what is not a file of ours cannot be.
        foreach (var (file, what) in (ReadOnlySpan<(string, string)>)[(save, "the save's"), (settings, "the settings'")])
            foreach (var (temp, notOwn) in RegularFile.Leftovers(file))
                if (notOwn is not null) return $"{what} temporary file {temp} {notOwn}";
        // A damaged save is moved to these names before a fresh one is written; one that cannot be is never replaced.
        foreach (var copy in SaveSystem.KeptCopyPaths(save))
            if (RegularFile.NotOwnFile(copy) is { } notKept) return $"the save's kept copy {copy} {notKept}";
        if (Unreadable(save) is { } unread) return $"the save {unread}; it is left as it is";
        foreach (var log in (string[])[HostBoot.LogName, HostBoot.PreviousLogName])
            if (RegularFile.NotOwnFile(Path.Combine(folder, log)) is { } notOwn)
                return $"the log {Path.Combine(folder, log)} {notOwn}; the game writes its log only into a file of its own";
        if (RegularFile.Obstacle(settings) is { } inTheWay) return $"the settings file {settings} {inTheWay}";
        // The player's own folder too: a replay runs in a folder of its own, but its outputs could still land there.
        string[] folders = [folder, Application.DataFolder];
        return OutputRefusal("--record", options.Record, folders, written: true)
            ?? OutputRefusal("--screenshot", options.Screenshot, folders, written: true)
            ?? OutputRefusal("--replay", options.Replay, folders, written: false);
    }

    private static string? OutputRefusal(string option, string? path, string[] folders, bool written)
    {
        if (path is null) return null;
        var resolved = Resolved(path);
        foreach (var (file, what, replaced) in folders.SelectMany(OwnFiles))
        {
            if (Resolved(file) == resolved) return $"{option}: {path} is {what}; name a file outside the game's own";
            // A killed run's temporary files are removed at the next start: a recording there would go with them.
            if (replaced && RegularFile.IsTemporaryOf(resolved, file))
                return $"{option}: {path} is a temporary file of {what}; name a file outside the game's own";
        }
        if (!written) return null;
        if (RegularFile.Obstacle(path) is { } obstacle) return $"{option}: {path} {obstacle}";
        var place = Path.GetDirectoryName(RegularFile.WriteTarget(path))!;
        return WritableFolder.Problem(place) is { } why ? $"{option}: the folder {place} cannot be written: {why}" : null;
    }

    // Each with whether it is written by replacing it, through temporary files of its own.
    private static IEnumerable<(string File, string What, bool Replaced)> OwnFiles(string folder)
    {
        var save = Path.Combine(folder, SaveSystem.DefaultFileName);
        yield return (save, "the game's save", true);
        foreach (var copy in SaveSystem.KeptCopyPaths(save)) yield return (copy, "a kept copy of the game's save", false);
        yield return (Path.Combine(folder, SettingsStore.FileName), "the game's settings file", true);
        yield return (Path.Combine(folder, SettingsStore.KeptFileName), "a kept copy of the game's settings file", false);
        yield return (Path.Combine(folder, JsonLineAnalytics.FileName), "the game's analytics file", false);
        yield return (Path.Combine(folder, JsonLineAnalytics.PreviousFileName), "the game's analytics file", false);
        yield return (Path.Combine(folder, HostBoot.LogName), "the game's log", false);
        yield return (Path.Combine(folder, HostBoot.PreviousLogName), "the game's log", false);
        yield return (Path.Combine(folder, DataFolderLock.FileName), "the game's lock file", false);
    }

    // Where a link leads, so a link to the save is the save; a loop resolves to nothing and stays its own path.
    private static string Resolved(string path)
    {
        try
        {
            return Path.GetFullPath(RegularFile.WriteTarget(path));
        }
        catch (IOException)
        {
            return Path.GetFullPath(path);
        }
    }

    // A save that exists but cannot be opened must not be taken for damaged and written over.
    private static string? Unreadable(string save)
    {
        try
        {
            RegularFile.OpenRead(save)?.Dispose();
            return null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
