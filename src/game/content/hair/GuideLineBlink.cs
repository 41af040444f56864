/*
 * Rewrites the alpha of the renderer on its own object each LateUpdate from Clock.Time, leaving
 * the rest of the colour alone.
 */
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>The trimming guide line blinks softly while it is shown.</summary>
public sealed class GuideLineBlink : Component
{
    private const float BlinkPerSecond = 4.2f;
    private Renderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<Renderer>();

    protected override void LateUpdate()
    {
        if (_renderer == null) return;
        // Sine is mapped to 0..1 first, so alpha stays within 0.45..1.
        var alpha = 0.45f + 0.55f * (0.5f + 0.5f * MathF.Sin(Clock.Time * BlinkPerSecond));
        _renderer.Color = _renderer.Color.WithAlpha(alpha);
    }
}
