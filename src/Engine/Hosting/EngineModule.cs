using System.Runtime.CompilerServices;

namespace SoapWorkshop.Engine.Hosting;

internal static class EngineModule
{
    // Before any of the assembly's code runs, its imports must know their files: an import's first call may come first.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void NameNativeLibraries() => NativeLibraries.ResolveFor(typeof(EngineModule).Assembly);
}
