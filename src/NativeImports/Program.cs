using SoapWorkshop.NativeImports;

// Run by the macOS package check, as no Mac is there to load the game: every native import of the assemblies
// named must find its library on the package's system, or run only on other systems. One line per failure.
if (args.Length < 2 || !ImportCheck.Packages.ContainsKey(args[0]))
{
    Console.Error.WriteLine($"Usage: SoapWorkshop.NativeImports RID ASSEMBLY...   (RID: {string.Join(", ", ImportCheck.Packages.Keys)})");
    return 2;
}
var rid = args[0];
var failures = 0;
foreach (var path in args[1..])
{
    IReadOnlyList<NativeImport> imports;
    try
    {
        imports = ImportReader.Read(path);
    }
    catch (Exception e) when (e is IOException or BadImageFormatException or InvalidOperationException)
    {
        Console.WriteLine($"FAILED: {path} cannot be read as an assembly: {e.Message}");
        failures++;
        continue;
    }
    foreach (var failure in imports.Select(import => ImportCheck.Failure(import, rid)).OfType<string>())
    {
        Console.WriteLine($"FAILED: {failure}");
        failures++;
    }
    Console.WriteLine($"{rid}: {Path.GetFileName(path)}: {imports.Count(i => i.RunsOn(ImportCheck.Packages[rid]))} of {imports.Count} native imports run there");
}
return failures > 0 ? 1 : 0;
