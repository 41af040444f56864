namespace Salon.Platform.Animation;

/// <summary>
/// States, transitions and parameters, built in code and shared by the animators that use it.
/// Parameters named by transition conditions are declared by them (false at start); declare
/// the others, or a bool that starts true, with <see cref="AddBool"/> / <see cref="AddTrigger"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly Dictionary<string, int> _parameterIndex = new();
    private readonly List<bool> _defaults = new();

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tried from every state before the state's own (never into the state already playing).</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public int ParameterCount => _defaults.Count;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"State '{name}' already exists", nameof(name));
        var state = new AnimatorState(this, name, clip);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name) return state;
        }
        return null;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(this, to);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        _defaults[Declare(name)] = defaultValue;
        return this;
    }

    public AnimatorController AddTrigger(string name)
    {
        Declare(name);
        return this;
    }

    /// <summary>The parameter's slot, or -1 when no such parameter exists.</summary>
    public int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var index) ? index : -1;

    internal bool DefaultValue(int index) => _defaults[index];

    internal int Declare(string name)
    {
        if (_parameterIndex.TryGetValue(name, out var index)) return index;
        _parameterIndex[name] = _defaults.Count;
        _defaults.Add(false);
        return _defaults.Count - 1;
    }
}
