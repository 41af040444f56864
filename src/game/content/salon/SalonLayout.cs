using System.Numerics;

namespace Salon.Game.Content.Salon;

/// <summary>
/// Where everything stands in the room, in world units for the hub's 12.8 × 7.2 view centred on
/// (0, 0). The floor is seen in perspective: things against the wall stand just below the floor
/// line, the chair further forward, walking customers in front of it.
/// </summary>
public static class SalonLayout
{
    /// <summary>Half the width drawn; a little wider than the view so camera moves never show an edge.</summary>
    public const float HalfWidth = 6.8f;

    public const float Top = 3.8f;
    public const float Bottom = -3.8f;

    /// <summary>Where the back wall meets the floor.</summary>
    public const float FloorLineY = -1.7f;

    /// <summary>The feet of characters walking through the room.</summary>
    public const float WalkLineY = -2.95f;

    /// <summary>The feet of furniture standing against the back wall.</summary>
    public const float AgainstWallY = -1.98f;

    public static readonly Vector2 Door = new(-5.35f, FloorLineY);
    public static readonly Vector2 Counter = new(-3.2f, AgainstWallY);
    public static readonly Vector2 Sign = new(-3.2f, 0.95f);
    public static readonly Vector2 Chair = new(0f, -2.6f);
    public static readonly Vector2 Mirror = new(0f, 0.72f);
    public static readonly Vector2 Basin = new(3.55f, AgainstWallY);
    public static readonly Vector2 Poster = new(5.45f, 1.05f);
    public static readonly Vector2 Clock = new(-1.95f, 2.2f);

    public static readonly Vector2 Plants = new(-1.85f, AgainstWallY - 0.04f);
    public static readonly Vector2 Lamp = new(1.8f, AgainstWallY);
    public static readonly Vector2 Sofa = new(5.45f, AgainstWallY - 0.02f);
    public static readonly Vector2 Shelves = new(3.55f, 1.62f);
    public static readonly Vector2 Chandelier = new(-3.2f, Top);
}
