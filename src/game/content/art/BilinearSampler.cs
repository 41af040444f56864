/*
 * Samples a texture region between pixel centres: Sample picks the four surrounding texels and
 * mixes them, while Texel clamps coordinates into the region and premultiplies. The region needs
 * at least one pixel each way, since Math.Clamp throws when its maximum falls below its minimum.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>Premultiplied bilinear samples of a texture region, clamped at its edges.</summary>
internal readonly struct BilinearSampler
{
    private readonly Texture _texture;
    private readonly RectInt _region;

    public BilinearSampler(Texture texture, RectInt region)
    {
        _texture = texture;
        _region = region;
    }

    /// <summary>(u, v) in 0..1 across the region, v up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 Sample(float u, float v)
    {
        // Texel centres lie at half units: with width 4, u = 0.5 gives fx = 1.5, an equal mix of
        // columns 1 and 2.
        var fx = u * _region.Width - 0.5f;
        var fy = v * _region.Height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var bottom = Vector4.Lerp(Texel(x0, y0), Texel(x0 + 1, y0), tx);
        var top = Vector4.Lerp(Texel(x0, y0 + 1), Texel(x0 + 1, y0 + 1), tx);
        return Vector4.Lerp(bottom, top, ty);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector4 Texel(int x, int y)
    {
        x = Math.Clamp(x, 0, _region.Width - 1) + _region.X;
        y = Math.Clamp(y, 0, _region.Height - 1) + _region.Y;
        var c = _texture.Pixels[y * _texture.Width + x];
        var a = c.A / 255f;
        // Weighting by alpha before mixing keeps a transparent texel's colour from bleeding into
        // its neighbours.
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}
