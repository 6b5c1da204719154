namespace SoapWorkshop.Engine;

/// <summary>
/// A class-wide value (an instance reference, the last request colour) that an engine reset puts back to the
/// value it was declared with: <c>static readonly ClassWide&lt;Shop?&gt; instance = new();</c>.
/// </summary>
public sealed class ClassWide<T> : IClassWide
{
    private readonly T initial;

    public ClassWide(T initial = default!)
    {
        this.initial = initial;
        Value = initial;
        ClassWideState.Register(() => Value = this.initial);
    }

    public T Value { get; set; }

    public bool IsReset => EqualityComparer<T>.Default.Equals(Value, initial);

    public override string ToString() => $"{Value}";
}
