namespace SoapWorkshop.Engine;

/// <summary>While it lasts, tweens started run at its speed (and so do those their callbacks start); disposing it restores the pace before.</summary>
public readonly struct PaceScope : IDisposable
{
    private readonly float outer;

    internal PaceScope(float speed)
    {
        outer = Tweens.Pace;
        Tweens.Pace = speed;
    }

    public void Dispose() => Tweens.Pace = outer;
}
