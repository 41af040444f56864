using Salon.Game.Services;
using Salon.Platform.Diagnostics;

namespace Salon.Game.Autoplay;

/// <summary>
/// Notices when the player has stopped getting anywhere: no click or drag and no change of
/// screen, phase, reward or popup for <see cref="StallSeconds"/> of game time, or acting on and
/// on with no such change for <see cref="NoHeadwaySeconds"/>. It logs, once per stall, what the
/// screen shows, so a run that hangs says where.
/// </summary>
internal sealed class StallWatch
{
    public const float StallSeconds = 20f;

    /// <summary>Longer than any phase or screen takes when it is played.</summary>
    public const float NoHeadwaySeconds = 150f;

    private State? _screen;
    private State? _phase;
    private State? _reward;
    private int _popups;
    private float _still;
    private float _unchanged;

    /// <summary>What the screen showed when the player stalled; null while it gets on.</summary>
    public string? StalledOn { get; private set; }

    public void Observe(AutoplayContext context, bool acted, float deltaTime)
    {
        var screen = context.Screen;
        var phase = context.Phase;
        var reward = context.Reward;
        var popups = context.OpenPopups;
        if (screen != _screen || phase != _phase || reward != _reward || popups != _popups)
        {
            (_screen, _phase, _reward, _popups) = (screen, phase, reward, popups);
            _unchanged = 0f;
            _still = 0f;
            StalledOn = null;
            return;
        }
        _unchanged += deltaTime;
        _still = acted ? 0f : _still + deltaTime;
        if (StalledOn != null) return;
        var what = _still >= StallSeconds ? $"stalled for {StallSeconds:F0} s" : _unchanged >= NoHeadwaySeconds ? $"made no headway for {NoHeadwaySeconds:F0} s" : null;
        if (what == null) return;
        StalledOn = context.Describe();
        Log.Warning($"Autoplay {what} on {StalledOn}");
    }
}
