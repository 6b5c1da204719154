namespace SoapWorkshop.Engine;

/// <summary>
/// A class-wide callback list: <see cref="Remove"/> takes off the last registration of a callback only, as a plain
/// delegate does. It outlives scenes and is emptied by an engine reset; callbacks of a behaviour go when the
/// behaviour is destroyed. Callbacks run in the order added, each in its own guard, over the entries present when
/// the firing began.
/// </summary>
public sealed class ClassWideCallbacks : IClassWide
{
    private readonly Listeners<Action> callbacks = new(classWide: true);

    public int Count => callbacks.Current.Length;

    public bool IsReset => Count == 0;

    public void Add(Action callback) => callbacks.Add(callback);

    public void Remove(Action callback) => callbacks.RemoveLast(callback);

    public void Invoke()
    {
        var current = callbacks.Current;
        for (var i = 0; i < current.Length; i++)
        {
            var callback = current[i];
            if (callbacks.Skips(callback)) continue;
            try { callback(); }
            catch (Exception e) { ListenerList.Report(callback, e); }
        }
    }
}
