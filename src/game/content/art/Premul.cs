using System.Numerics;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Art;

/// <summary>
/// A premultiplied colour in fixed point for fast blending: channels 0..65280 (255 × 256),
/// alpha 0..256.
/// </summary>
internal readonly struct Premul
{
    public const int One = 256;

    public readonly int R;
    public readonly int G;
    public readonly int B;
    public readonly int A;

    public Premul(int r, int g, int b, int a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>From premultiplied channels 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Premul From(Vector4 c)
    {
        var v = c * new Vector4(65280f, 65280f, 65280f, 256f) + new Vector4(0.5f);
        return new Premul((int)v.X, (int)v.Y, (int)v.Z, (int)v.W);
    }

    /// <summary>Between <paramref name="a"/> (w = 0) and <paramref name="b"/> (w = 256).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Premul Lerp(Premul a, Premul b, int w) => new(
        a.R + ((b.R - a.R) * w >> 8), a.G + ((b.G - a.G) * w >> 8), a.B + ((b.B - a.B) * w >> 8), a.A + ((b.A - a.A) * w >> 8));
}
