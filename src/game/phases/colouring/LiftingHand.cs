using System.Numerics;
using Salon.Game.Content.Hair;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// One of the six hands that hold strands up: it goes to where the lifted group is gripped and
/// rises and falls with the group's lift, coming in from its own side.
/// </summary>
public sealed class LiftingHand : Component
{
    /// <summary>How far below and outside the grip the hand starts while the strands still hang.</summary>
    private static readonly Vector2 Reach = new(0.55f, -1.3f);

    private static readonly Dictionary<(HairFamily, HairCut, HairVariant, int, int), Vector2> Grips = new();

    private SkinnedMeshRenderer? _follow;
    private int _shape;
    private float _side = 1f;

    /// <summary>The sprite that moves with the lift; this object stays at the grip.</summary>
    public Transform? Hand { get; set; }

    public SpriteRenderer? Sprite { get; set; }

    /// <summary>Places the hand at the grip of strands <paramref name="first"/>.. of <paramref name="strands"/>, lifted by <paramref name="shape"/>.</summary>
    public void HoldAt(HairStrands strands, int first, int count, int shape)
    {
        var hair = strands.Data;
        if (hair == null || count <= 0 || first < 0) return;
        var grip = GripOf(hair.request, first, count, shape);
        Transform.Position = hair.Transform.TransformPoint(new Vector3(grip, 0f)) with { Z = Transform.Position.Z };
        _side = grip.X < 0f ? -1f : 1f;
        if (Sprite != null) Sprite.FlipX = _side < 0f;
        _follow = strands.Renderer(first);
        _shape = shape;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Hand == null) return;
        var lift = Math.Clamp((_follow?.GetBlendShapeWeight(_shape) ?? 0f) / 100f, 0f, 1f);
        var away = 1f - lift;
        Hand.LocalPosition = new Vector3(Reach.X * _side * away, Reach.Y * away, 0f);
        if (Sprite != null) Sprite.Color = Sprite.Color.WithAlpha(Math.Clamp(lift * 1.6f, 0f, 1f));
    }

    /// <summary>Where the group is held in the model's space: between its strands' grips (all six: by the outer right strand).</summary>
    private static Vector2 GripOf(CustomerRequest request, int first, int count, int shape)
    {
        var progress = GameProgress.Instance;
        var family = progress.COLOR_STYLE_TYPE <= 3 ? HairFamily.Type1 : HairFamily.Type2;
        var variant = request.isStraightHair ? HairVariant.Straight : HairVariant.Messy;
        var pose = shape == ColoringStep.AllLiftedShape ? HairBlendShapes.AllLifted : HairBlendShapes.GroupLifted;
        if (shape == ColoringStep.AllLiftedShape) (first, count) = (first + count - 1, 1);
        var sum = Vector2.Zero;
        for (var i = first; i < first + count; i++) sum += Grip(family, progress.CURRENT_HAIRCUT, variant, i, pose);
        return sum / count;
    }

    private static Vector2 Grip(HairFamily family, HairCut cut, HairVariant variant, int strand, int pose)
    {
        var key = (family, cut, variant, strand, pose);
        if (!Grips.TryGetValue(key, out var grip))
        {
            grip = HairLayout.GripPoint(family, cut, variant, strand, pose);
            Grips[key] = grip;
        }
        return grip;
    }
}
