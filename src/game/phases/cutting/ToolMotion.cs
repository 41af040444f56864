using System.Numerics;

namespace Salon.Game.Phases.Cutting;

/// <summary>How the cutting tools step towards their marks.</summary>
internal static class ToolMotion
{
    /// <summary>
    /// The way a tool goes per drag event: its speed over one frame. The frame it is measured on
    /// is taken as at least 1/120 s and at most 1/60 s, so a hitch on that one frame cannot make
    /// the tool race; a frame without time (a scene just built) counts as 1/60 s, so it never stands still.
    /// </summary>
    public static float StepPerEvent(float speed, float frameSeconds) =>
        speed * (frameSeconds > 0f ? Math.Clamp(frameSeconds, 1f / 120f, 1f / 60f) : 1f / 60f);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var offset = to - from;
        var distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? to : from + offset / distance * maxDistance;
    }

    /// <summary>Turns <paramref name="fraction"/> of the shorter way from one angle (degrees) to another.</summary>
    public static float BlendAngle(float from, float to, float fraction)
    {
        var delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + delta * Math.Clamp(fraction, 0f, 1f);
    }
}
