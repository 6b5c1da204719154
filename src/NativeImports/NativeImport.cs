namespace SoapWorkshop.NativeImports;

/// <summary>
/// One native import of an assembly: the method, the library it names, the function it calls there, and the
/// systems its code is kept to by <c>SupportedOSPlatform</c> (none: every system).
/// </summary>
public sealed record NativeImport(string Assembly, string Method, string Library, string EntryPoint, IReadOnlyList<string> KeptTo)
{
    public bool RunsOn(string system) => KeptTo.Count == 0 || KeptTo.Contains(system);

    public override string ToString() => $"{Assembly} {Method} ({EntryPoint} in \"{Library}\")";
}
