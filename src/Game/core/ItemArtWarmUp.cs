using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// In the loader scene: asks for the items' shared art (the game manager's configuration, every kind in every
/// colour) once the title card has been shown, during the loader's wait, so neither the first frame nor the
/// level's opening waits for it. The meshes and icons come as recipes, which a window's host makes right after
/// this frame and a run without one never does.
/// </summary>
public sealed class ItemArtWarmUp : Behaviour
{
    private int frames;

    protected override void EveryFrame()
    {
        // The first frame of the scene draws the title card after this update; the second builds the art.
        if (++frames < 2) return;
        ItemKinds.WarmUp();
        Enabled = false;
    }
}
