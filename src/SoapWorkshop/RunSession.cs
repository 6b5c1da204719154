using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;
using SoapWorkshop.Game;

namespace SoapWorkshop;

/// <summary>
/// A run's recording or replay: which seed it fixes, what feeds touch 0, the data folder, and the file written at
/// the end. A recording keeps the save the run started from; a replay starts from that save again, in a fresh
/// folder of its own unless one is named, so it never touches the player's progress.
/// </summary>
public sealed class RunSession
{
    private readonly string? recordPath;
    private readonly string? replayFolder;
    private RecordingWriter? recording;

    private RunSession(HostOptions options, SessionReplay? replay, string? replayFolder)
    {
        Replay = replay;
        this.replayFolder = replayFolder;
        DataDir = options.DataDir ?? replayFolder;
        recordPath = options.Record;
        // A recording needs a seed it can name, so a run without one gets one here.
        Seed = replay?.Recording.Seed ?? options.Seed ?? (options.Record is not null ? Random.Shared.Next() : null);
    }

    /// <summary>The recording played back, which is also the run's clock.</summary>
    public SessionReplay? Replay { get; }

    public int? Seed { get; }

    /// <summary>The data folder of the run; null is the player's own.</summary>
    public string? DataDir { get; }

    /// <summary>
    /// Checks the data folder and the files the run will write (<see cref="StartChecks"/>), then loads the replay,
    /// if any; a refusal, or a missing, damaged or foreign recording, is one line in <paramref name="error"/>.
    /// </summary>
    public static RunSession? Open(HostOptions options, out string? error)
    {
        var own = options.Replay is not null && options.DataDir is null
            ? Path.Combine(Path.GetTempPath(), "SoapWorkshop-replay-" + Guid.NewGuid().ToString("N")) : null;
        var folder = options.DataDir ?? own ?? Application.DataFolder;
        // Refused now rather than found at the first save, when the progress of the run is already lost.
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{(options.DataDir is null ? "the data folder" : "--data-dir:")} {folder} cannot be made: {e.Message}";
            return null;
        }
        // The lock after the checks, which name a folder that takes no write more plainly than a lock file could.
        error = StartChecks.Refusal(options, folder) ?? DataFolderLock.Claim(folder);
        if (error is null) RemoveLeftovers(folder);
        if (error is null && options.StartLevel is { } level) error = PlaceLevelStart(level, folder);
        if (error is null && options.Replay is null) return new RunSession(options, null, null);
        if (error is null)
        {
            try
            {
                var replay = SessionReplay.Open(options.Replay!, GameBoot.Version);
                try
                {
                    PlaceStartingSave(replay.Recording, folder);
                }
                catch
                {
                    replay.Dispose();
                    throw;
                }
                return new RunSession(options, replay, own);
            }
            catch (RecordingRefusedException e)
            {
                error = e.Message;
            }
        }
        // A refused replay leaves no folder of its own behind.
        if (own is not null) Directory.Delete(own, recursive: true);
        return null;
    }

    // A save already there is the player's progress: it is never replaced by a fresh one.
    private static string? PlaceLevelStart(int level, string folder)
    {
        var path = Path.Combine(folder, SaveSystem.DefaultFileName);
        if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            return $"--start-level: {folder} already holds a save, which is left as it is; start a level in an empty data folder";
        try
        {
            LevelStart.Write(path, level);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--start-level: the save could not be written in {folder}: {e.Message}";
        }
    }

    // Temporary files of a run that was killed mid-write; no other copy writes here while this one holds the lock.
    private static void RemoveLeftovers(string folder)
    {
        foreach (var file in (string[])[Path.Combine(folder, SaveSystem.DefaultFileName), Path.Combine(folder, SettingsStore.FileName)])
            foreach (var (temp, _) in RegularFile.Leftovers(file))
            {
                try
                {
                    File.Delete(temp);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Harmless where it is: the next write uses a name of its own.
                }
            }
    }

    // The replay must begin where the recording began; a different save already there is not overwritten.
    private static void PlaceStartingSave(SessionRecording recording, string folder)
    {
        var path = Path.Combine(folder, SaveSystem.DefaultFileName);
        try
        {
            if (File.Exists(path))
            {
                if (recording.StartingSave is { } same && File.ReadAllBytes(path).AsSpan().SequenceEqual(same)) return;
                throw new RecordingRefusedException($"--replay: {folder} holds a save other than the one the recording started from; replay into an empty data folder");
            }
            if (recording.StartingSave is not { } start) return;
            RegularFile.Replace(path, file => file.Write(start));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingRefusedException($"--replay: the recorded save could not be placed in {folder}: {e.Message}");
        }
    }

    /// <summary>After the boot: the replay becomes touch 0, or a recorder goes between the touches and the game.</summary>
    public void Attach()
    {
        if (Replay is not null) TouchInput.Source = Replay;
        else if (recordPath is not null)
        {
            // The game reads its save at the end of this first frame, so the file now is the one it starts from.
            var save = Path.Combine(Application.DataFolder, SaveSystem.DefaultFileName);
            var start = File.Exists(save) ? File.ReadAllBytes(save) : null;
            var recorder = new TouchRecorder(TouchInput.Source, recordPath, GameBoot.Version, Seed!.Value, start);
            TouchInput.Source = recorder;
            recording = recorder.Writer;
        }
    }

    /// <summary>
    /// Ends the recording, if this run made one, or the replay; a recording that could not be written, or a replay
    /// whose file changed while it played, is one line on the error stream. Removes a replay's own folder.
    /// </summary>
    public void Finish()
    {
        Replay?.Dispose();
        if (Replay?.Failure is { } changed) Console.Error.WriteLine($"SoapWorkshop: {changed}");
        try
        {
            if (replayFolder is not null && Directory.Exists(replayFolder)) Directory.Delete(replayFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind harms nothing.
        }
        if (recording is null || recording.Finish()) return;
        Console.Error.WriteLine($"SoapWorkshop: --record: {recordPath} could not be written: {recording.Failure}");
    }
}
