namespace Salon.Platform.Animation;

/// <summary>
/// A way from one state to <see cref="Target"/>: taken when all conditions hold and, with an
/// exit time, once the state has played that far (1 = one full clip). Over
/// <see cref="Duration"/> seconds the target's pose blends in from the pose at the switch.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState target)
    {
        _controller = controller;
        Target = target;
    }

    public AnimatorState Target { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }
    public float Duration { get; private set; }

    public AnimatorTransition When(string boolName, bool value = true) => AddCondition(boolName, value, isTrigger: false);

    public AnimatorTransition OnTrigger(string triggerName) => AddCondition(triggerName, true, isTrigger: true);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    private AnimatorTransition AddCondition(string parameter, bool value, bool isTrigger)
    {
        _conditions.Add(new AnimatorCondition(parameter, _controller.Declare(parameter), value, isTrigger));
        return this;
    }
}
