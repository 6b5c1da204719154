using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Shows its group (the frame-rate counters) only while the debug view is on.</summary>
public sealed class DebugViewPanel : Behaviour
{
    private UiGroup group = null!;

    protected override void AtCreation() => group = GetComponent<UiGroup>()!;

    protected override void LateInFrame() => group.Alpha = DebugView.IsOn ? 1 : 0;
}
