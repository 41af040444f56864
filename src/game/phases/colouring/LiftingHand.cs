using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// One of the six hands that hold strands up: it takes the lifted group by its ends, coming in
/// from the group's own side, and rises and falls with the group's lift.
/// </summary>
public sealed class LiftingHand : Component
{
    /// <summary>How far below and outside the hold the hand starts while the strands still hang.</summary>
    private static readonly Vector2 Reach = new(0.55f, -1.3f);

    /// <summary>How far past the strands' farthest ends the grip lies: the fist covers only their tips, the rest stays in sight to paint.</summary>
    private const float Beyond = 0.16f;

    private SkinnedMeshRenderer? _follow;
    private int _shape;
    private float _side = 1f;

    /// <summary>The sprite that moves with the lift; this object stays at the hold.</summary>
    public Transform? Hand { get; set; }

    public SpriteRenderer? Sprite { get; set; }

    /// <summary>Places the hand at the ends of strands <paramref name="first"/>.. of <paramref name="strands"/>, lifted by <paramref name="shape"/>.</summary>
    public void HoldAt(HairStrands strands, int first, int count, int shape)
    {
        var hair = strands.Data;
        if (hair == null || count <= 0 || first < 0) return;
        // All six lifted at once are held by the outer right strand.
        if (shape == ColoringStep.AllLiftedShape) (first, count) = (first + count - 1, 1);
        var centre = hair.Transform.Position;
        _side = MeanX(strands, first, count, shape) < centre.X ? -1f : 1f;
        var end = FarthestEnd(strands, first, count, shape);
        var hold = end + new Vector3(Beyond * _side, 0f, 0f);
        Transform.Position = hold with { Z = Transform.Position.Z };
        FaceSide();
        _follow = strands.Renderer(first);
        _shape = shape;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    /// <summary>
    /// A mirrored sprite keeps its rectangle, so on the left the picture is shifted by the grip's
    /// mirror image: the fist stays on the grip and the sleeve reaches outwards, not over the hair.
    /// </summary>
    private void FaceSide()
    {
        if (Sprite == null) return;
        var left = _side < 0f;
        Sprite.FlipX = left;
        var width = Sprite.DrawSize.X * Sprite.Transform.LocalScale.X;
        var pivot = Sprite.Sprite?.Pivot.X ?? 0.5f;
        Sprite.Transform.LocalPosition = Sprite.Transform.LocalPosition with { X = left ? (2f * pivot - 1f) * width : 0f };
    }

    private void Follow()
    {
        if (Hand == null) return;
        var lift = Math.Clamp((_follow?.GetBlendShapeWeight(_shape) ?? 0f) / 100f, 0f, 1f);
        var away = 1f - lift;
        Hand.LocalPosition = new Vector3(Reach.X * _side * away, Reach.Y * away, 0f);
        if (Sprite != null) Sprite.Color = Sprite.Color.WithAlpha(Math.Clamp(lift * 1.6f, 0f, 1f));
    }

    private static float MeanX(HairStrands strands, int first, int count, int shape)
    {
        var sum = 0f;
        var n = 0;
        for (var i = first; i < first + count; i++)
        {
            foreach (var p in Lifted(strands, i, shape))
            {
                sum += p.X;
                n++;
            }
        }
        return n == 0 ? 0f : sum / n;
    }

    /// <summary>The lifted point of the group farthest out on its side.</summary>
    private Vector3 FarthestEnd(HairStrands strands, int first, int count, int shape)
    {
        var best = strands.Data!.Transform.Position;
        var reach = float.NegativeInfinity;
        for (var i = first; i < first + count; i++)
        {
            foreach (var p in Lifted(strands, i, shape))
            {
                if (p.X * _side <= reach) continue;
                reach = p.X * _side;
                best = p;
            }
        }
        return best;
    }

    /// <summary>Strand <paramref name="i"/>'s vertices in the world, fully lifted by <paramref name="shape"/>.</summary>
    private static IEnumerable<Vector3> Lifted(HairStrands strands, int i, int shape)
    {
        var renderer = strands.Renderer(i);
        var mesh = renderer?.Mesh;
        if (renderer == null || mesh == null || shape >= mesh.BlendShapeCount) yield break;
        var deltas = mesh.BlendShapes[shape].Deltas;
        for (var v = 0; v < mesh.Vertices.Length; v++) yield return renderer.Transform.TransformPoint(mesh.Vertices[v] + deltas[v]);
    }
}
