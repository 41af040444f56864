using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time, switched by
/// transitions on bool and trigger parameters or by <see cref="Play"/>. Each frame it moves the
/// state's clip on, calls every event whose time was passed (once, however long the frame),
/// takes at most one transition and writes the pose. Events go to every component of the
/// object that is an <see cref="IAnimationEventReceiver"/>.
/// Switched off and on again it starts over from the default state with default parameters,
/// unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private bool[] _values = Array.Empty<bool>();
    private Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private List<IAnimationEventReceiver> _receivers = new();
    private AnimatorState? _state;
    private float _stateTime;
    private bool _stateFresh;
    private int _stateVersion;
    private float _blendDuration;
    private float _blendElapsed;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            if (IsActiveAndEnabled) Restart();
        }
    }

    public float Speed { get; set; } = 1f;

    /// <summary>Plays on while the game's time scale is 0 (menus over a frozen game).</summary>
    public bool UseUnscaledTime { get; set; }

    public bool KeepStateOnDisable { get; set; }

    public AnimatorState? CurrentState => _state;
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds into the current state, unwrapped.</summary>
    public float StateTime => _stateTime;

    /// <summary>How many times the current state's clip has played through (2.5 = two and a half).</summary>
    public float NormalizedTime => _state == null || _state.Length <= 0f ? 1f : _stateTime / _state.Length;

    /// <summary>Blending into the current state from the pose at the switch.</summary>
    public bool IsInTransition => _blendDuration > 0f;

    public bool IsInState(string stateName) => _state?.Name == stateName;

    public void SetBool(string name, bool value)
    {
        var index = IndexOf(name);
        if (index >= 0) _values[index] = value;
    }

    public bool GetBool(string name)
    {
        var index = IndexOf(name);
        return index >= 0 && _values[index];
    }

    /// <summary>Stays set until a transition that waits for it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Switches to the state at once, from <paramref name="normalizedTime"/> (0 = its start, also when it is already playing).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator '{Name}' has no state '{stateName}'");
            return;
        }
        Enter(state, 0f, normalizedTime);
    }

    protected internal override void OnInstantiated()
    {
        // Bindings point at the template's objects; the copy binds its own on first use.
        _bindings = new Dictionary<AnimationClip, ClipBinding>();
        _receivers = new List<IAnimationEventReceiver>();
    }

    protected internal override void OnEnable()
    {
        if (!KeepStateOnDisable || _state == null) Restart();
    }

    protected internal override void Update()
    {
        if (_state == null) return;
        var delta = (UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * Speed;
        var version = _stateVersion;
        var from = _stateTime;
        _stateTime += delta * _state.Speed;
        if (IsInTransition) _blendElapsed += delta;
        if (_state.Clip != null) FireEvents(_state.Clip, from, _stateTime, _stateFresh);
        if (!IsActiveAndEnabled) return;
        // An event handler that switched state has had its say; otherwise the transitions do.
        var switchedByEvent = version != _stateVersion;
        if (!switchedByEvent) _stateFresh = false;
        // The pose of this frame is written before leaving, so the state's last pose is shown and blended from.
        ApplyPose();
        if (!switchedByEvent && !IsInTransition && TryTransition()) ApplyPose();
    }

    private void Restart()
    {
        var count = _controller?.ParameterCount ?? 0;
        if (_values.Length != count) _values = new bool[count];
        for (var i = 0; i < count; i++) _values[i] = _controller!.DefaultValue(i);
        _state = null;
        var start = _controller?.DefaultState;
        if (start != null) Enter(start, 0f, 0f);
    }

    private int IndexOf(string name)
    {
        var index = _controller?.ParameterIndex(name) ?? -1;
        if (index < 0)
        {
            Log.Warning($"Animator '{Name}' has no parameter '{name}'");
            return -1;
        }
        // Parameters may be declared after this animator started.
        if (index >= _values.Length) Array.Resize(ref _values, _controller!.ParameterCount);
        return index;
    }

    private void Enter(AnimatorState state, float blendSeconds, float normalizedTime)
    {
        _state = state;
        _stateTime = normalizedTime * state.Length;
        _stateFresh = true;
        _stateVersion++;
        _blendElapsed = 0f;
        _blendDuration = 0f;
        if (blendSeconds <= 0f || state.Clip == null) return;
        BindingFor(state.Clip).Capture();
        _blendDuration = blendSeconds;
    }

    private bool TryTransition()
    {
        // Index loops: these lists are read through interfaces, whose enumerators would allocate.
        var anyState = _controller!.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            if (anyState[i].Target != _state && Take(anyState[i])) return true;
        }
        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Take(own[i])) return true;
        }
        return false;
    }

    private bool Take(AnimatorTransition transition)
    {
        if (transition.HasExitTime && NormalizedTime < transition.ExitTime) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (ValueOf(conditions[i].ParameterIndex) != conditions[i].Value) return false;
        }
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].IsTrigger) _values[conditions[i].ParameterIndex] = false;
        }
        Enter(transition.Target, transition.Duration, 0f);
        return true;
    }

    private bool ValueOf(int index) => index < _values.Length && _values[index];

    private void ApplyPose()
    {
        var clip = _state?.Clip;
        if (clip == null) return;
        var weight = 1f;
        if (IsInTransition)
        {
            weight = _blendElapsed / _blendDuration;
            if (weight >= 1f)
            {
                weight = 1f;
                _blendDuration = 0f;
            }
        }
        BindingFor(clip).Apply(clip.Sample(_stateTime), weight);
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var binding) && binding.TrackCount == clip.Tracks.Count) return binding;
        binding = new ClipBinding(clip, SceneObject);
        _bindings[clip] = binding;
        return binding;
    }

    /// <summary>Calls the events in (from, to] of playing time, [from, to] when the state has just begun.</summary>
    private void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        if (clip.Events.Count == 0 || to < from) return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            FireCycle(clip, 0f, from, Math.Min(to, length), includeStart);
            return;
        }
        var last = MathF.Floor(to / length);
        for (var cycle = MathF.Floor(from / length); cycle <= last; cycle++)
        {
            if (!FireCycle(clip, cycle * length, from, to, includeStart)) return;
        }
    }

    private bool FireCycle(AnimationClip clip, float offset, float from, float to, bool includeStart)
    {
        var version = _stateVersion;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = offset + events[i].Time;
            if (at > to) break;
            if (at < from || (at == from && !includeStart)) continue;
            Dispatch(events[i].Name);
            if (version != _stateVersion || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    private void Dispatch(string eventName)
    {
        SceneObject.GetComponents(_receivers);
        try
        {
            foreach (var receiver in _receivers) receiver.OnAnimationEvent(eventName);
        }
        finally
        {
            _receivers.Clear();
        }
    }
}
