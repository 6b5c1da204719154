using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its scene object's hierarchy: parameter values, the state of
/// each layer, transitions and blends, once a frame on game time after the other per-frame work. A disabled
/// animator is frozen where it was; parameters can still be set and triggers stay set until consumed.
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly Dictionary<int, string> names = [];
    private AnimatorController? controller;
    private float[] values = [];
    private LayerPlayback[] layers = [];
    private Transform?[] parts = [];
    private PoseBuffer? current;
    private PoseBuffer? next;
    private AnimationPose? pose;
    private byte[] animatedChannels = [];
    private byte[] posedThisFrame = [];
    private bool needsBind;
    private HashSet<int>? warned;

    /// <summary>
    /// The controller to play; setting it starts over from the default states and parameter values. Finish
    /// building the controller first. Parts are looked up, and their rest pose taken, at the next evaluation.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values = value is null ? [] : new float[value.Parameters.Count];
            for (var i = 0; i < values.Length; i++) values[i] = value!.Parameters[i].DefaultValue;
            layers = new LayerPlayback[value?.Layers.Count ?? 0];
            for (var i = 0; i < layers.Length; i++)
            {
                layers[i] = new LayerPlayback();
                layers[i].Enter(value!.Layers[i].DefaultState);
            }
            needsBind = value is not null;
        }
    }

    /// <summary>The stable id of a parameter name (the same in every run), for the id-taking calls.</summary>
    public static int ParameterId(string name)
    {
        var hash = 2166136261;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        var id = (int)hash;
        names.TryAdd(id, name);
        return id;
    }

    public void SetBool(int id, bool value) => Set(id, AnimatorParameterType.Bool, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(ParameterId(name), value);

    public void SetFloat(int id, float value) => Set(id, AnimatorParameterType.Float, value);

    public void SetFloat(string name, float value) => SetFloat(ParameterId(name), value);

    public void SetInteger(int id, int value) => Set(id, AnimatorParameterType.Int, value);

    public void SetInteger(string name, int value) => SetInteger(ParameterId(name), value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 1);

    public void SetTrigger(string name) => SetTrigger(ParameterId(name));

    public void ResetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 0);

    public void ResetTrigger(string name) => ResetTrigger(ParameterId(name));

    public bool GetBool(int id) => Get(id, AnimatorParameterType.Bool) != 0;

    public bool GetBool(string name) => GetBool(ParameterId(name));

    public float GetFloat(int id) => Get(id, AnimatorParameterType.Float);

    public float GetFloat(string name) => GetFloat(ParameterId(name));

    public int GetInteger(int id) => (int)Get(id, AnimatorParameterType.Int);

    public int GetInteger(string name) => GetInteger(ParameterId(name));

    public bool IsTriggerSet(int id) => Get(id, AnimatorParameterType.Trigger) != 0;

    public bool IsTriggerSet(string name) => IsTriggerSet(ParameterId(name));

    /// <summary>
    /// Time in the current state over its length: it passes 1 as a one-shot state ends and counts the plays of
    /// a looping one. While blending into another state this is still the state being left.
    /// </summary>
    public float GetCurrentStateNormalizedTime(int layer = 0) => layer < layers.Length ? (float)layers[layer].NormalizedTime : 0;

    public string? GetCurrentStateName(int layer = 0) => layer < layers.Length ? layers[layer].Current?.Name : null;

    public bool IsInTransition(int layer = 0) => layer < layers.Length && layers[layer].Next is not null;

    protected override void LateInFrame() => Evaluate(Time.FrameTime);

    private void Evaluate(float dt)
    {
        if (controller is null) return;
        if (needsBind) Bind(controller);
        Array.Clear(posedThisFrame);
        for (var i = 0; i < layers.Length; i++)
        {
            var play = layers[i];
            Step(controller.Layers[i], play, dt);
            Pose(play);
        }
        RestUnposed();
    }

    // A channel that some motion animates goes back to its rest pose in frames where none poses it, so a
    // state that leaves a part alone shows it at rest rather than where the last state left it.
    private void RestUnposed()
    {
        for (var p = 0; p < parts.Length; p++)
        {
            var resting = (byte)(animatedChannels[p] & ~posedThisFrame[p]);
            if (resting == 0 || parts[p] is not { } part) continue;
            if ((resting & PoseBuffer.PositionSet) != 0) part.LocalPosition = pose!.RestPosition(p);
            if ((resting & PoseBuffer.RotationSet) != 0) part.LocalRotation = pose!.RestRotation(p);
            if ((resting & PoseBuffer.ScaleSet) != 0) part.LocalScale = pose!.RestScale(p);
        }
    }

    private void Step(AnimatorLayer layer, LayerPlayback play, float dt)
    {
        if (play.Current is not { } state) return;
        play.Time += dt * SpeedOf(state);
        if (play.Next is { } target)
        {
            play.NextTime += dt * SpeedOf(target);
            play.Blended += dt;
            if (play.Blended < play.BlendTime) return; // no other transition starts during a blend
            play.Current = target;
            play.Time = play.NextTime;
            play.Next = null;
        }
        var taken = Find(layer.fromAnyState, play) ?? Find(play.Current.transitions, play);
        if (taken is null) return;
        foreach (var condition in taken.conditions)
        {
            var i = controller!.IndexOf(condition.ParameterId);
            if (controller.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0;
        }
        if (taken.BlendTime <= 0)
        {
            play.Enter(taken.To);
            return;
        }
        play.Next = taken.To;
        play.NextTime = 0;
        play.BlendTime = taken.BlendTime;
        play.Blended = 0;
    }

    private AnimatorTransition? Find(List<AnimatorTransition> transitions, LayerPlayback play)
    {
        for (var t = 0; t < transitions.Count; t++)
        {
            var transition = transitions[t];
            if (transition.From is null && transition.To == play.Current && !transition.CanTransitionToSelf) continue;
            if (transition.ExitTime is { } exit && play.NormalizedTime < exit) continue;
            var holds = true;
            foreach (var condition in transition.conditions)
            {
                var i = controller!.IndexOf(condition.ParameterId);
                if (i < 0 || !condition.Holds(values[i]))
                {
                    holds = false;
                    break;
                }
            }
            if (holds) return transition;
        }
        return null;
    }

    private float SpeedOf(AnimatorState state)
    {
        if (state.SpeedParameterId is not { } id) return state.Speed;
        var i = controller!.IndexOf(id);
        return i < 0 ? state.Speed : state.Speed * values[i];
    }

    private void Pose(LayerPlayback play)
    {
        if (play.Current is not { } state) return;
        Play(state, play.Time, current!);
        if (play.Next is { } target)
        {
            Play(target, play.NextTime, next!);
            Mix((float)(play.Blended / play.BlendTime));
        }
        Apply();
    }

    private void Play(AnimatorState state, double time, PoseBuffer into)
    {
        into.Clear();
        if (state.Motion is null) return;
        var t = time / state.Length;
        pose!.buffer = into;
        state.Motion(pose, state.Loop ? (float)(t - Math.Floor(t)) : (float)Math.Min(t, 1));
    }

    // A channel that only one of the two states poses blends against the part's rest pose.
    private void Mix(float w)
    {
        var a = current!;
        var b = next!;
        for (var p = 0; p < parts.Length; p++)
        {
            var written = (byte)(a.Written[p] | b.Written[p]);
            if ((written & PoseBuffer.PositionSet) != 0)
                a.Positions[p] = Vector3.Lerp(Pick(a, p, PoseBuffer.PositionSet, a.Positions, pose!.RestPosition(p)), Pick(b, p, PoseBuffer.PositionSet, b.Positions, pose.RestPosition(p)), w);
            if ((written & PoseBuffer.RotationSet) != 0)
                a.Rotations[p] = Rotations.Nlerp(Pick(a, p, PoseBuffer.RotationSet, a.Rotations, pose!.RestRotation(p)), Pick(b, p, PoseBuffer.RotationSet, b.Rotations, pose.RestRotation(p)), w);
            if ((written & PoseBuffer.ScaleSet) != 0)
                a.Scales[p] = Vector3.Lerp(Pick(a, p, PoseBuffer.ScaleSet, a.Scales, pose!.RestScale(p)), Pick(b, p, PoseBuffer.ScaleSet, b.Scales, pose.RestScale(p)), w);
            a.Written[p] = written;
        }
    }

    private static T Pick<T>(PoseBuffer buffer, int part, byte channel, T[] values, T rest) =>
        (buffer.Written[part] & channel) != 0 ? values[part] : rest;

    private void Apply()
    {
        var result = current!;
        for (var p = 0; p < parts.Length; p++)
        {
            var written = result.Written[p];
            posedThisFrame[p] |= written;
            animatedChannels[p] |= written;
            if (written == 0 || parts[p] is not { } part) continue;
            if ((written & PoseBuffer.PositionSet) != 0) part.LocalPosition = result.Positions[p];
            if ((written & PoseBuffer.RotationSet) != 0) part.LocalRotation = result.Rotations[p];
            if ((written & PoseBuffer.ScaleSet) != 0) part.LocalScale = result.Scales[p];
        }
    }

    private void Bind(AnimatorController c)
    {
        needsBind = false;
        var count = c.Parts.Count;
        parts = new Transform?[count];
        var restPositions = new Vector3[count];
        var restRotations = new Quaternion[count];
        var restScales = new Vector3[count];
        for (var p = 0; p < count; p++)
        {
            var part = FindPart(Transform, c.Parts[p]);
            parts[p] = part;
            if (part is null) Log.Warning($"Animator on \"{Name}\" has no part \"{c.Parts[p]}\" to pose.");
            restPositions[p] = part?.LocalPosition ?? Vector3.Zero;
            restRotations[p] = part?.LocalRotation ?? Quaternion.Identity;
            restScales[p] = part?.LocalScale ?? Vector3.One;
        }
        animatedChannels = new byte[count];
        posedThisFrame = new byte[count];
        current = new PoseBuffer(count);
        next = new PoseBuffer(count);
        pose = new AnimationPose(this, restPositions, restRotations, restScales, current);
    }

    private static Transform? FindPart(Transform t, string name)
    {
        if (t.SceneObject.Name == name) return t;
        foreach (var child in t.Children)
            if (FindPart(child, name) is { } found) return found;
        return null;
    }

    private void Set(int id, AnimatorParameterType type, float value)
    {
        var i = Index(id, type);
        if (i >= 0) values[i] = value;
    }

    private float Get(int id, AnimatorParameterType type)
    {
        var i = Index(id, type);
        return i >= 0 ? values[i] : 0;
    }

    // A missing or mistyped parameter is warned about once per animator and otherwise ignored.
    private int Index(int id, AnimatorParameterType type)
    {
        var i = controller?.IndexOf(id) ?? -1;
        if (i >= 0 && controller!.Parameters[i].Type == type) return i;
        if ((warned ??= []).Add(id))
            Log.Warning($"Animator on \"{Name}\" has no {type.ToString().ToLowerInvariant()} parameter \"{names.GetValueOrDefault(id, id.ToString())}\".");
        return -1;
    }
}
