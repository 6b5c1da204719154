namespace SoapWorkshop.IconFiles.Tests;

/// <summary>The icon set written once into a folder of its own, as the package script writes it.</summary>
public sealed class WrittenIconSet : IDisposable
{
    public WrittenIconSet() => IconSet.Write(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "soap-icon-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
