using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A pooled particle effect that plays again each time it is reused.</summary>
public sealed class EffectPoolObject : PoolObject
{
    /// <summary>Level data.</summary>
    internal ParticleEffect? baseFX;

    /// <summary>The effect; without one set, the effect on the same object (with a warning).</summary>
    public ParticleEffect? BaseFX
    {
        get
        {
            if (baseFX is not null) return baseFX;
            Log.Warning("[" + SceneObject.Name + "] No base FX serialized!");
            return GetComponent<ParticleEffect>();
        }
    }

    public float Duration => BaseFX?.Duration ?? 0;

    public override void OnObjectReuse() => baseFX?.Play();
}
