namespace SoapWorkshop.Engine;

/// <summary>
/// Calls the state forms of callbacks and value tweens without knowing the state's type, so a tween node or a
/// delayed call keeps them as plain delegates and objects; one shared instance per state type.
/// </summary>
internal abstract class StateAccess
{
    public abstract void Call(Delegate callback, object state);

    public abstract float Get(Delegate getter, object state);

    public abstract void Set(Delegate setter, object state, float value);
}
