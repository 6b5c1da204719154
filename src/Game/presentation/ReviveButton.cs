using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The revive button of the lose screen: while shown, a clock ticks and a gold fill drains over
/// <see cref="ReviveDisplayTime"/> seconds of real frame time (so it runs at time scale 0); then it hides itself.
/// </summary>
public sealed class ReviveButton : Behaviour
{
    /// <summary>Level data.</summary>
    public UiImage goldBackground = null!;
    /// <summary>Level data: a positive number of seconds.</summary>
    public float ReviveDisplayTime;
    private float timer;
    /// <summary>Level data.</summary>
    public AudioClip? clockSound;
    /// <summary>Level data.</summary>
    public AudioSource audioSource = null!;

    protected override void AtCreation()
    {
        audioSource.Clip = clockSound;
        audioSource.Loop = true;
    }

    protected override void WhenEnabled()
    {
        audioSource.Play();
        ResetTimer();
    }

    protected override void EveryFrame()
    {
        goldBackground.FillAmount = 1 - timer / ReviveDisplayTime;
        if (ReviveDisplayTime < timer) SceneObject.SetActive(false);
        timer += Time.UnscaledFrameTime;
    }

    protected override void WhenDisabled() => audioSource.Stop();

    public void ResetTimer()
    {
        timer = 0;
        goldBackground.FillAmount = 1;
    }
}
