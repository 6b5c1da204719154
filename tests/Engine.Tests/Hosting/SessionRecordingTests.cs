using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine.Tests.Hosting;

public sealed class SessionRecordingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("soap-recording-tests").FullName;

    [Fact]
    public void A_recording_named_by_a_link_is_written_through_to_its_target_and_reads_back()
    {
        var target = Path.Combine(folder, "kept", "run.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var link = Path.Combine(folder, "run.txt");
        File.CreateSymbolicLink(link, target);

        new SessionRecording("1.2.3", 42, 0) { StartingSave = [1, 2, 3] }.Save(link);

        Assert.Equal(target, new FileInfo(link).LinkTarget);
        var read = SessionRecording.Load(link, "1.2.3");
        Assert.Equal(42, read.Seed);
        Assert.Equal([1, 2, 3], read.StartingSave);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
