using System.Numerics;
using System.Runtime.CompilerServices;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// A fabric tile read for making dresses up: its texels as colours (0..1) and its outline colour,
/// worked out once per fabric and shared by every cut made up in it, from any thread.
/// </summary>
internal sealed class FabricSampler
{
    private static readonly ConditionalWeakTable<Texture, FabricSampler> Read = new();

    private readonly Vector3[] _texels;
    private readonly int _width;
    private readonly int _height;

    private FabricSampler(Texture fabric)
    {
        _width = fabric.Width;
        _height = fabric.Height;
        var pixels = fabric.Pixels;
        _texels = new Vector3[pixels.Length];
        var sum = Vector3.Zero;
        for (var i = 0; i < pixels.Length; i++)
        {
            _texels[i] = new Vector3(pixels[i].R, pixels[i].G, pixels[i].B) / 255f;
            sum += _texels[i];
        }
        var mean = sum / pixels.Length;
        var deep = new Color(mean.X, mean.Y, mean.Z).Darker(0.55f);
        DeepShade = new Vector4(deep.R, deep.G, deep.B, 1f);
    }

    /// <summary>The outline colour: the fabric's average, deepened.</summary>
    public Vector4 DeepShade { get; }

    public static FabricSampler Of(Texture fabric) => Read.GetValue(fabric, static f => new FabricSampler(f));

    /// <summary>Bilinear, the tile repeating every 1 in u and v.</summary>
    public Vector3 Sample(float u, float v)
    {
        var fx = (u - MathF.Floor(u)) * _width - 0.5f;
        var fy = (v - MathF.Floor(v)) * _height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var (xa, xb) = Wrap(x0, _width);
        var (ya, yb) = Wrap(y0, _height);
        var bottom = Vector3.Lerp(_texels[ya * _width + xa], _texels[ya * _width + xb], tx);
        var top = Vector3.Lerp(_texels[yb * _width + xa], _texels[yb * _width + xb], tx);
        return Vector3.Lerp(bottom, top, ty);
    }

    /// <summary>Column (or row) <paramref name="i"/> and the next, for i from -1 to size - 1.</summary>
    private static (int, int) Wrap(int i, int size)
    {
        var first = i < 0 ? i + size : i >= size ? i - size : i;
        var next = first + 1 == size ? 0 : first + 1;
        return (first, next);
    }
}
