namespace SoapWorkshop.Engine.Tests.Physics;

/// <summary>Writes every trigger call its object hears, as "enter B", "stay B", "leave B" (B: the other collider's object).</summary>
public sealed class TriggerLog : Behaviour
{
    public List<string> Calls { get; } = [];

    protected override void TriggerEntered(Collider other) => Calls.Add($"enter {other.Name}");

    protected override void TriggerStayed(Collider other) => Calls.Add($"stay {other.Name}");

    protected override void TriggerLeft(Collider other) => Calls.Add($"leave {other.Name}");

    public List<string> Take()
    {
        var calls = new List<string>(Calls);
        Calls.Clear();
        return calls;
    }
}
