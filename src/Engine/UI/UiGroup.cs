namespace SoapWorkshop.Engine;

/// <summary>Fades its object and everything below it: the alphas of nested groups multiply.</summary>
public sealed class UiGroup : Component
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }
}
