using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Sits on a flower box's zone and closes the lid when the zone is switched off: a zone switched off under
/// the player announces no leaving, so the lid would otherwise stay open.
/// </summary>
public sealed class CloseLidWhenZoneOff : Behaviour
{
    internal FlowerBoxLid lid = null!;

    protected override void WhenDisabled() => lid.Open(false);
}
