namespace Salon.Platform.Animation;

/// <summary>A state of an animator controller: the clip it plays and the transitions out of it, tried in order.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip)
    {
        _controller = controller;
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The clip's length; a state without a clip counts as already played through.</summary>
    public float Length => Clip?.Length ?? 0f;

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(_controller, to);
        _transitions.Add(transition);
        return transition;
    }
}
