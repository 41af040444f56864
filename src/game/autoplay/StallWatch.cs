using Salon.Game.Flow;
using Salon.Platform.Diagnostics;

namespace Salon.Game.Autoplay;

/// <summary>
/// Notices when the player has stopped getting anywhere: no click or drag and no change of
/// screen, phase, reward or popup for <see cref="StallSeconds"/> of game time. It logs, once per
/// stall, what the screen shows, so a run that hangs says where.
/// </summary>
internal sealed class StallWatch
{
    public const float StallSeconds = 20f;

    private State? _screen;
    private State? _phase;
    private State? _reward;
    private int _popups;
    private float _still;

    /// <summary>What the screen showed when the player stalled; null while it gets on.</summary>
    public string? StalledOn { get; private set; }

    public void Observe(AutoplayContext context, bool acted, float deltaTime)
    {
        var screen = context.Screen;
        var phase = context.Phase;
        var reward = context.Reward;
        var popups = context.OpenPopups;
        if (acted || screen != _screen || phase != _phase || reward != _reward || popups != _popups)
        {
            (_screen, _phase, _reward, _popups) = (screen, phase, reward, popups);
            _still = 0f;
            StalledOn = null;
            return;
        }
        _still += deltaTime;
        if (_still < StallSeconds || StalledOn != null) return;
        StalledOn = context.Describe();
        Log.Warning($"Autoplay stalled for {StallSeconds:F0} s on {StalledOn}");
    }
}
