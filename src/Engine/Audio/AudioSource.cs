using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>
/// Plays clips at its object. It follows its clip's length in real time, as sound does (the time scale does not
/// slow it), and stops when it is disabled or its object is deactivated. The host does the playing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1;
    private float pitch = 1;
    private float position;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Playback speed and pitch together, 0.25..4; a clip at pitch 2 sounds an octave up and lasts half as long.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0.25f, 4);
    }

    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    /// <summary>Playing its <see cref="Clip"/> (one-shots are not counted).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => IsPlaying ? position : 0;

    /// <summary>Starts the clip from its beginning, also when it was already playing.</summary>
    public void Play()
    {
        if (!CanPlay() || Clip is null) return;
        IsPlaying = true;
        position = 0;
        AudioOutput.Add(new AudioRequest(AudioRequestKind.Play, this, Clip, volume, Loop) { Pitch = pitch });
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        AudioOutput.Add(new AudioRequest(AudioRequestKind.Stop, this, Clip, volume, Loop));
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/> and
    /// <see cref="Pitch"/> × <paramref name="pitchScale"/>, over what is playing.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1, float pitchScale = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay()) return;
        var request = new AudioRequest(AudioRequestKind.OneShot, this, clip, Math.Clamp(volume * volumeScale, 0, 1), false)
        {
            Pitch = Math.Clamp(pitch * pitchScale, 0.25f, 4),
        };
        AudioOutput.Add(request);
    }

    protected override void EveryFrame()
    {
        if (!IsPlaying || Clip is null) return;
        position += Time.UnscaledFrameTime * pitch;
        if (position < Clip.Length) return;
        if (Loop) position %= Clip.Length;
        else IsPlaying = false;
    }

    protected override void WhenDisabled() => Stop();

    private bool CanPlay()
    {
        if (Enabled && SceneObject.ActiveInHierarchy) return true;
        Log.Warning($"Audio source on \"{Name}\" cannot play while it is disabled.");
        return false;
    }
}
