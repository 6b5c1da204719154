using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A candle: its body follows its colour, its flame burns once it has set; sold, its controller plays.</summary>
public sealed class Candle : ItemToCarry
{
    internal Animator animator = null!;
    internal float sellAnimLength;
    internal MeshSlot meshFilter = null!;
    internal SceneObject flame = null!;

    public bool IsLit => flame.ActiveSelf;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        base.PlaySpawnAnim(callback, itemColor);
        meshFilter.Mesh = Kind.Mesh!(itemColor);
    }

    public override void PlaySellAnim(Action callback)
    {
        animator.Enabled = true;
        AfterAnimation(sellAnimLength, callback);
    }

    /// <summary>Lights or puts out the flame: a candle still setting in its mould does not burn.</summary>
    public void Light(bool lit) => flame.SetActive(lit);
}
