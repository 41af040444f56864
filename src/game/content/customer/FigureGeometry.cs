using System.Numerics;

namespace Salon.Game.Content.Customer;

/// <summary>
/// Where the walking customer's parts join, in drawing units (a hundredth of a world unit) with
/// the origin on the ground between her feet. She is seen three-quarters from the front, turned
/// towards +x: the near arm and leg are on the right, the far ones on the left.
/// </summary>
internal static class FigureGeometry
{
    public const float PixelsPerUnit = 200f;

    public static readonly Vector2 HeadCentre = new(3f, 247f);
    public const float HeadRx = 40f;
    public const float HeadRy = 44f;

    public static readonly Vector2 NearShoulder = new(24f, 186f);
    public static readonly Vector2 FarShoulder = new(-21f, 187f);

    public static readonly Vector2 NearHip = new(7f, 112f);
    public static readonly Vector2 FarHip = new(-8f, 113f);
    public const float LegLength = 104f;

    public const float WaistY = 142f;

    /// <summary>Drawing units to world units.</summary>
    public static Vector3 World(Vector2 p, float z = 0f) => new(p.X / 100f, p.Y / 100f, z);
}
