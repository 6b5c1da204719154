/*
 * Casts the delegate and state back to their typed forms before calling, so passing either with an
 * incompatible type throws an InvalidCastException.
 */
namespace SoapWorkshop.Engine;

internal sealed class StateAccess<T> : StateAccess where T : class
{
    public static readonly StateAccess<T> Shared = new();

    public override void Call(Delegate callback, object state) => ((Action<T>)callback)((T)state);

    public override float Get(Delegate getter, object state) => ((Func<T, float>)getter)((T)state);

    public override void Set(Delegate setter, object state, float value) => ((Action<T, float>)setter)((T)state, value);
}
