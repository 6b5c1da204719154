using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>Follows the engine's vertical sync and target frame rate, telling the window only when they change.</summary>
internal sealed class FramePacing
{
    private int vSync = -1;
    private int target = int.MinValue;

    public void Apply()
    {
        if (Time.VSyncCount != vSync)
        {
            vSync = Time.VSyncCount;
            if (vSync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (Time.TargetFrameRate != target)
        {
            target = Time.TargetFrameRate;
            // No target (0 or below) leaves the pace to vertical sync, or runs as fast as it can without it.
            Raylib.SetTargetFPS(Math.Max(0, target));
        }
    }
}
