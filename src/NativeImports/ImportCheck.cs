using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.NativeImports;

/// <summary>Whether a native import finds its library in each package, by the game's own table of names.</summary>
public static class ImportCheck
{
    /// <summary>The packages, by runtime identifier, and the system each one's libraries are named for.</summary>
    public static readonly IReadOnlyDictionary<string, string> Packages = new Dictionary<string, string>
    {
        ["linux-x64"] = NativeLibraries.Linux,
        ["win-x64"] = NativeLibraries.Windows,
        ["osx-arm64"] = NativeLibraries.MacOs,
        ["osx-x64"] = NativeLibraries.MacOs,
    };

    /// <summary>Why <paramref name="import"/> fails in the package <paramref name="rid"/>: its code runs there, and that system has no file for its library. Null when it does not fail.</summary>
    public static string? Failure(NativeImport import, string rid)
    {
        var system = Packages[rid];
        if (!import.RunsOn(system) || NativeLibraries.File(import.Library, system) is not null) return null;
        return $"{rid}: {import} runs there, but no file is named for \"{import.Library}\" there";
    }
}
