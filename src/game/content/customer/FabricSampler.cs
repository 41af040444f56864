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

    /// <summary>Where texture coordinate <paramref name="u"/> falls across the tile (repeating every 1).</summary>
    public Tap Column(float u) => TapOf(u, _width);

    /// <summary>Where texture coordinate <paramref name="v"/> falls up the tile (repeating every 1).</summary>
    public Tap Row(float v) => TapOf(v, _height);

    /// <summary>Bilinear at a column and a row, each worked out once for every texel that shares it.</summary>
    public Vector3 Sample(in Tap column, in Tap row)
    {
        var bottom = Vector3.Lerp(_texels[row.First * _width + column.First], _texels[row.First * _width + column.Next], column.Weight);
        var top = Vector3.Lerp(_texels[row.Next * _width + column.First], _texels[row.Next * _width + column.Next], column.Weight);
        return Vector3.Lerp(bottom, top, row.Weight);
    }

    private static Tap TapOf(float u, int size)
    {
        var f = (u - MathF.Floor(u)) * size - 0.5f;
        var i = (int)MathF.Floor(f);
        var (first, next) = Wrap(i, size);
        return new Tap(first, next, f - i);
    }

    /// <summary>Column (or row) <paramref name="i"/> and the next, for i from -1 to size - 1.</summary>
    private static (int, int) Wrap(int i, int size)
    {
        var first = i < 0 ? i + size : i >= size ? i - size : i;
        var next = first + 1 == size ? 0 : first + 1;
        return (first, next);
    }

    /// <summary>A texel column (or row), the next one and the weight of the next.</summary>
    public readonly record struct Tap(int First, int Next, float Weight);
}
