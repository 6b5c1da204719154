using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using SoapWorkshop.Engine.Hosting;
using SoapWorkshop.NativeImports;

namespace SoapWorkshop.Tests;

/// <summary>
/// Every native import of the game's own assemblies, read from their metadata, against every package's system:
/// where its code runs, the table of native libraries names a file for it. Which code runs where is the platform
/// attributes' word, whose callers the analyzer checks when building.
/// </summary>
public class NativeImportTests
{
    /// <summary>The executable's assembly and every one of the game's it references.</summary>
    private static IEnumerable<Assembly> GameAssemblies()
    {
        var executable = typeof(HostOptions).Assembly;
        return executable.GetReferencedAssemblies()
            .Where(name => name.Name!.StartsWith("SoapWorkshop.", StringComparison.Ordinal))
            .Select(Assembly.Load)
            .Prepend(executable);
    }

    private static IEnumerable<NativeImport> GameImports() => GameAssemblies().SelectMany(assembly => ImportReader.Read(assembly.Location));

    public static TheoryData<string, string> ImportsBySystem()
    {
        var data = new TheoryData<string, string>();
        foreach (var import in GameImports())
            foreach (var rid in ImportCheck.Packages.Keys)
                data.Add(import.ToString(), rid);
        return data;
    }

    [Theory]
    [MemberData(nameof(ImportsBySystem))]
    public void Each_import_finds_its_library_wherever_its_code_runs(string import, string rid) =>
        Assert.Null(ImportCheck.Failure(GameImports().Single(i => i.ToString() == import), rid));

    [Fact]
    public void The_game_imports_the_graphics_library_on_every_system_and_the_display_libraries_on_linux_only()
    {
        var imports = GameImports().ToList();
        Assert.All(imports.Where(i => i.Library == NativeLibraries.Gl), i => Assert.Empty(i.KeptTo));
        Assert.Contains(imports, i => i.EntryPoint == "glGetString");
        Assert.All(imports.Where(i => i.Library is NativeLibraries.X11 or NativeLibraries.XInput), i => Assert.Equal([NativeLibraries.Linux], i.KeptTo));
    }

    /// <summary>On this system the table's files are real: each one an import that runs here names loads, and has its function.</summary>
    [Fact]
    public void Every_import_that_runs_here_finds_its_function()
    {
        var system = NativeLibraries.CurrentSystem!;
        var here = GameImports().Where(i => i.RunsOn(system)).ToList();
        Assert.NotEmpty(here);
        foreach (var import in here)
        {
            Assert.True(NativeLibrary.TryLoad(NativeLibraries.File(import.Library, system)!, out var library), $"{import} does not load here");
            Assert.True(NativeLibrary.TryGetExport(library, import.EntryPoint, out _), $"{import}: no such function here");
        }
    }

    [Fact]
    public void A_library_named_by_its_file_or_outside_the_code_kept_to_its_system_fails_where_it_is_missing()
    {
        var fixture = ImportReader.Read(typeof(Fixture).Assembly.Location).Where(i => i.Method.Contains($".{nameof(Fixture)}.", StringComparison.Ordinal)).ToList();
        NativeImport Import(string method) => fixture.Single(i => i.Method.EndsWith($".{method}", StringComparison.Ordinal));
        string Failing(string method) => string.Join(" ", ImportCheck.Packages.Keys.Where(rid => ImportCheck.Failure(Import(method), rid) is not null));

        Assert.Equal("linux-x64 win-x64 osx-arm64 osx-x64", Failing("FileName"));
        Assert.Equal("win-x64 osx-arm64 osx-x64", Failing("DisplayEverywhere"));
        Assert.Equal("", Failing("DisplayOnLinux"));
        Assert.Equal("", Failing(nameof(Fixture.Kept.SignalsOnLinuxAndMac)));
        Assert.Equal("win-x64", Failing("SignalsEverywhere"));
        Assert.Equal("", Failing("Graphics"));
        Assert.Equal(["linux", "macos"], Import(nameof(Fixture.Kept.SignalsOnLinuxAndMac)).KeptTo);
    }

    // Never called: only their metadata is read.
    private static class Fixture
    {
        [DllImport("libGL.so.1")]
        private static extern void FileName();

        [DllImport(NativeLibraries.X11)]
        private static extern void DisplayEverywhere();

        [SupportedOSPlatform("linux")]
        [DllImport(NativeLibraries.X11)]
        private static extern void DisplayOnLinux();

        [DllImport(NativeLibraries.C)]
        private static extern void SignalsEverywhere();

        [DllImport(NativeLibraries.Gl)]
        private static extern void Graphics();

        [SupportedOSPlatform("linux"), SupportedOSPlatform("macOS13.0")]
        internal static class Kept
        {
            [DllImport(NativeLibraries.C)]
            internal static extern void SignalsOnLinuxAndMac();
        }
    }
}
