using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Ctrl+C, a termination request or the terminal closing, caught so that a run ends as every other end, saved,
/// instead of being killed. A host makes this before anything is saved: a signal that came after the first save but
/// before the catching would kill the run unsaved, or, ignored, never end it.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private const int Interrupt = 2;
    private const long Ignored = 1;
    private const long Default = 0;

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public StopSignals() =>
        registrations = [Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGHUP)];

    public bool Received => received;

    /// <summary>
    /// A shell without job control starts a background job with Ctrl+C ignored, and .NET keeps an inherited ignore,
    /// so such a run would not stop on it; this puts the default back for the catching to replace. It must run
    /// before .NET first looks at the signals (its console does), so as the program's first step.
    /// </summary>
    public static void HearInterruptIgnoredByParent()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        // The handler comes first in the structure on both (64-bit) systems; the rest is not read.
        var current = new byte[256];
        try
        {
            if (SigAction(Interrupt, null, current) == 0 && BitConverter.ToInt64(current) == Ignored) Signal(Interrupt, (IntPtr)Default);
        }
        // A system library that is not where it is looked for must not stop the game starting.
        catch (DllNotFoundException) { }
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        received = true;
    });

    [SupportedOSPlatform(NativeLibraries.Linux), SupportedOSPlatform(NativeLibraries.MacOs)]
    [DllImport(NativeLibraries.C, EntryPoint = "sigaction")]
    private static extern int SigAction(int signal, byte[]? action, byte[] previous);

    [SupportedOSPlatform(NativeLibraries.Linux), SupportedOSPlatform(NativeLibraries.MacOs)]
    [DllImport(NativeLibraries.C, EntryPoint = "signal")]
    private static extern IntPtr Signal(int signal, IntPtr handler);
}
