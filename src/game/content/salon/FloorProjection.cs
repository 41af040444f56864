using System.Numerics;

namespace Salon.Game.Content.Salon;

/// <summary>
/// The floor seen in perspective from an eye above the room: a floor point (x along the wall,
/// distance d from the eye) lands on the drawing. Lines along the wall stay level, lines towards
/// the viewer meet at a vanishing point above the middle of the room.
/// </summary>
internal static class FloorProjection
{
    /// <summary>Distance from the eye to the back wall, in world units.</summary>
    public const float WallDistance = 8f;

    private const float HorizonY = 3f;
    private const float Drop = HorizonY - SalonLayout.FloorLineY;

    /// <summary>The distance of the front edge of the floor drawing.</summary>
    public static float FrontDistance => Drop * WallDistance / (HorizonY - SalonLayout.Bottom);

    /// <summary>The floor point (x, d) in the floor drawing's units (origin bottom-left, floor line at the top).</summary>
    public static Vector2 ToDrawing(float x, float distance)
    {
        var k = WallDistance / distance;
        var worldX = x * k;
        var worldY = HorizonY - Drop * k;
        return new Vector2((worldX + SalonLayout.HalfWidth) * 100f, (worldY - SalonLayout.Bottom) * 100f);
    }

    /// <summary>The floor x at the drawing's left or right edge for a distance, so patterns can cover it exactly.</summary>
    public static float EdgeX(float distance) => SalonLayout.HalfWidth * distance / WallDistance;
}
