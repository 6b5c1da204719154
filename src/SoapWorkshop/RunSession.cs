using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;
using SoapWorkshop.Game;

namespace SoapWorkshop;

/// <summary>A run's recording or replay: which seed it fixes, what feeds touch 0, and the file written at the end.</summary>
public sealed class RunSession
{
    private readonly string? recordPath;
    private TouchRecorder? recorder;

    private RunSession(HostOptions options, SessionReplay? replay)
    {
        Replay = replay;
        recordPath = options.Record;
        // A recording needs a seed it can name, so a run without one gets one here.
        Seed = replay?.Recording.Seed ?? options.Seed ?? (options.Record is not null ? Random.Shared.Next() : null);
    }

    /// <summary>The recording played back, which is also the run's clock.</summary>
    public SessionReplay? Replay { get; }

    public int? Seed { get; }

    /// <summary>Loads the replay, if any; a missing, damaged or foreign file is refused in one line.</summary>
    public static RunSession? Open(HostOptions options, out string? error)
    {
        error = null;
        if (options.Replay is null) return new RunSession(options, null);
        try
        {
            return new RunSession(options, new SessionReplay(SessionRecording.Load(options.Replay, GameBoot.Version)));
        }
        catch (RecordingRefusedException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>After the boot: the replay becomes touch 0, or a recorder goes between the touches and the game.</summary>
    public void Attach()
    {
        if (Replay is not null) TouchInput.Source = Replay;
        else if (recordPath is not null) TouchInput.Source = recorder = new TouchRecorder(TouchInput.Source, GameBoot.Version, Seed!.Value);
    }

    /// <summary>Writes the recording, if this run made one; a failure is one line on the error stream.</summary>
    public void Finish()
    {
        if (recorder is null || recordPath is null) return;
        try
        {
            recorder.Recording.Save(recordPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"SoapWorkshop: --record: {recordPath} could not be written: {e.Message}");
        }
    }
}
