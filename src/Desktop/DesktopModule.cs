using System.Runtime.CompilerServices;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

internal static class DesktopModule
{
    // Before any of the assembly's code runs, its imports must know their files: an import's first call may come first.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void NameNativeLibraries() => NativeLibraries.ResolveFor(typeof(DesktopModule).Assembly);
}
