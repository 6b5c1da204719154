namespace SoapWorkshop.Engine;

/// <summary>A state of a controller layer: a motion played over <see cref="Length"/> seconds.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(string name, float length, bool loop, AnimationMotion? motion)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), "A state needs a length above zero.");
        Name = name;
        Length = length;
        Loop = loop;
        Motion = motion;
    }

    public string Name { get; }

    /// <summary>Seconds for one play of the motion at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>What the state poses; none leaves the parts as they are.</summary>
    public AnimationMotion? Motion { get; }

    /// <summary>Playback speed; multiplied by the float parameter <see cref="SpeedParameterId"/> when one is set.</summary>
    public float Speed { get; set; } = 1;

    public int? SpeedParameterId { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public override string ToString() => Name;
}
