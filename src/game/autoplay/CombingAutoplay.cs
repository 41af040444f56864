using System.Numerics;
using Salon.Game.Phases.Cutting;

namespace Salon.Game.Autoplay;

/// <summary>
/// Combing: drags down with the iron while it is on the hair, and waits while it glides to the
/// second half or the closing runs.
/// </summary>
public sealed class CombingAutoplay : IAutoplaySkill
{
    private const int DragFrames = 60;
    private const int GlideWait = 10;
    private static readonly Vector2 Down = new(0f, 160f);

    private readonly Vector2[] _path = new Vector2[2];

    public bool TryAct(AutoplayContext context)
    {
        if (context.Phase is not CombingState state) return false;
        var hand = state.combing_step?.GetComponentInChildren<CombingHand>();
        if (hand == null || hand.ironingStepCount >= 2) return false;
        if (!hand.readyForIron)
        {
            context.Pointer.Wait(GlideWait);
            return true;
        }
        return TrimmingAutoplay.DragFrom(context, _path, context.ToCanvas(hand.Transform.Position), Down, DragFrames);
    }
}
