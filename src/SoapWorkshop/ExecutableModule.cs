using System.Runtime.CompilerServices;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop;

internal static class ExecutableModule
{
    // Before any of the assembly's code runs, its imports must know their files: the console guard calls first.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void NameNativeLibraries() => NativeLibraries.ResolveFor(typeof(ExecutableModule).Assembly);
}
