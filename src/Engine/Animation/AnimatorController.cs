namespace SoapWorkshop.Engine;

/// <summary>
/// The description of an animation: parameters, layers of states and transitions, and the names of the parts
/// that motions pose. One controller can drive many <see cref="Animator"/>s.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly Dictionary<int, int> parameterIndex = [];
    private readonly List<AnimatorLayer> layers = [];
    private readonly List<string> parts = [];

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>Names of the posed parts, found by name in the animated object's hierarchy (itself included).</summary>
    public IReadOnlyList<string> Parts => parts;

    public int AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public int AddFloat(string name, float value = 0) => AddParameter(name, AnimatorParameterType.Float, value);

    public int AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    public int AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    public AnimatorLayer AddLayer(string name = "Base Layer")
    {
        var layer = new AnimatorLayer(name);
        layers.Add(layer);
        return layer;
    }

    /// <summary>The index by which motions pose the part named <paramref name="name"/>; the same name gives the same index.</summary>
    public int Part(string name)
    {
        var i = parts.IndexOf(name);
        if (i >= 0) return i;
        parts.Add(name);
        return parts.Count - 1;
    }

    internal int IndexOf(int parameterId) => parameterIndex.TryGetValue(parameterId, out var i) ? i : -1;

    private int AddParameter(string name, AnimatorParameterType type, float value)
    {
        var id = Animator.ParameterId(name);
        if (parameterIndex.ContainsKey(id)) throw new ArgumentException($"The controller already has a parameter \"{name}\".", nameof(name));
        parameterIndex[id] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, id, type, value));
        return id;
    }
}
