namespace SoapWorkshop.Tests.Shared;

/// <summary>
/// A small file system of its own, mounted on a scratch folder: read-only, or full to the last byte. Mounting
/// needs root, as the tests have in CI; read-only folders by permission bits would not hold for root.
/// </summary>
public sealed class ScratchMount : IDisposable
{
    private ScratchMount(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>A read-only, empty file system.</summary>
    public static ScratchMount ReadOnly() => Mount("ro,size=64k");

    /// <summary>A file system with no byte left: a file can still be made, but nothing written into it.</summary>
    public static ScratchMount Full()
    {
        var mount = Mount("size=64k");
        mount.Fill();
        return mount;
    }

    /// <summary>Takes every byte left; <see cref="Free"/> gives them back.</summary>
    public void Fill()
    {
        try
        {
            using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.CreateNew);
            var block = new byte[4096];
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(Path.Combine(Folder, "filler"));

    private static ScratchMount Mount(string options)
    {
        var folder = Directory.CreateTempSubdirectory("soap-mount").FullName;
        try
        {
            Destinations.Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);
        }
        catch (InvalidOperationException e)
        {
            Directory.Delete(folder);
            Assert.Fail($"This test mounts a small file system and needs root (CI has it): {e.Message}");
        }
        return new ScratchMount(folder);
    }

    public void Dispose()
    {
        Destinations.Run("umount", Folder);
        Directory.Delete(Folder);
    }
}
