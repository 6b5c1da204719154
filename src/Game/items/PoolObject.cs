using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A pooled object that hears when it is reused and takes itself out of play, at once or after a delay.</summary>
public class PoolObject : Behaviour
{
    /// <summary>The pending delayed removal, if any.</summary>
    private Routine? destroyDelay;

    public virtual void OnObjectReuse() { }

    /// <summary>Deactivates the object now, dropping a pending delayed removal; the copy stays in its pool.</summary>
    public void Destroy()
    {
        if (destroyDelay is not null)
        {
            StopRoutine(destroyDelay);
            destroyDelay = null;
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Deactivates the object after <paramref name="delay"/> seconds, unless a delayed removal is already pending.</summary>
    public void Destroy(float delay)
    {
        // A deactivated object's routines are over, so a handle left from before is no longer pending.
        if (destroyDelay is { IsRunning: true }) return;
        destroyDelay = StartRoutine(DestroyDelay(delay));
    }

    private IEnumerator<Wait> DestroyDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        destroyDelay = null;
        Destroy();
    }
}
