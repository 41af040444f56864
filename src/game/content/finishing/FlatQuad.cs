using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Finishing;

/// <summary>A rectangle mesh showing a whole texture, for pieces whose texture is swapped (gloves, aprons).</summary>
public static class FlatQuad
{
    /// <summary>Over <paramref name="area"/> (hundredths of a unit); <paramref name="mirrored"/> shows the texture flipped left to right.</summary>
    public static Mesh Build(RectF area, bool mirrored, string name)
    {
        float u0 = mirrored ? 1f : 0f, u1 = mirrored ? 0f : 1f;
        Vector3[] vertices =
        [
            new(area.Left / 100f, area.Bottom / 100f, 0f), new(area.Right / 100f, area.Bottom / 100f, 0f),
            new(area.Right / 100f, area.Top / 100f, 0f), new(area.Left / 100f, area.Top / 100f, 0f),
        ];
        Vector2[] uv = [new(u0, 0f), new(u1, 0f), new(u1, 1f), new(u0, 1f)];
        return new Mesh(vertices, uv, [0, 1, 2, 0, 2, 3], name);
    }
}
