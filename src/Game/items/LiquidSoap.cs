using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A bottle of liquid soap: bottle, pour stream, effect and fill level take its colour; in the mould it pours,
/// its fill level goes as the final shrink starts, and then it is gone.
/// </summary>
public sealed class LiquidSoap : ItemToCarry
{
    internal Animator animator = null!;
    internal float transformAnimLength;
    internal MeshSlot meshFilterPour = null!;
    internal SkinnedMeshRenderer meshFilter = null!;
    internal ParticleEffect baseFX = null!;
    internal MeshRenderer fillLevel = null!;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        base.PlaySpawnAnim(callback, itemColor);
        meshFilter.SharedMesh = Kind.Mesh!(itemColor);
        // The bottle's other parts are the liquid soap's alone.
        var data = GameManager.Instance.gameConfig.liquidSoapColorSettings.GetData(itemColor);
        meshFilterPour.Mesh = data.meshPour;
        baseFX.StartColor = data.fxColor;
        // The renderer's own copy: the template's material is shared by every bottle.
        fillLevel.Material!.Color = data.fillLevelColor;
    }

    public override void PlayTransformAnim(Action callback)
    {
        animator.Enabled = true;
        AfterAnimation(transformAnimLength, callback);
        ShrinkAway(transformAnimLength + 0.25f).OnStart(this, static m => m.HideFillLevel());
    }

    private void HideFillLevel() => fillLevel.SceneObject.SetActive(false);
}
