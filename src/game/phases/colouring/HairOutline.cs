using Salon.Game.Content.Hair;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// Keeps an outline on its hair: its glow and split line take the lift of the strands they
/// surround (the all-lifted blend shape of strand 0) and pulse gently while shown.
/// </summary>
public sealed class HairOutline : Component
{
    private const float PulsePerSecond = 2.6f;

    /// <summary>The strand whose lift the outline follows.</summary>
    public SkinnedMeshRenderer? Source { get; set; }

    /// <summary>The outline's own meshes, each with the all-lifted blend shape.</summary>
    public SkinnedMeshRenderer[] Shapes { get; set; } = [];

    protected override void LateUpdate()
    {
        var weight = Source?.GetBlendShapeWeight(HairBlendShapes.AllLifted) ?? 0f;
        var alpha = 0.62f + 0.38f * (0.5f + 0.5f * MathF.Sin(Clock.Time * PulsePerSecond));
        foreach (var shape in Shapes)
        {
            shape.SetBlendShapeWeight(HairBlendShapes.AllLifted, weight);
            shape.Color = shape.Color.WithAlpha(alpha);
        }
    }
}
