using Salon.Platform.Rendering;

namespace Salon.Platform.Painting;

/// <summary>
/// The local mask rule: a texel may take paint where the mask's red channel is at least half
/// (white allows, black blocks). A mask of another size is sampled at the texel's centre.
/// </summary>
internal static class PaintMask
{
    public static bool Allows(Color32 maskTexel) => maskTexel.R >= 128;

    /// <summary>Fills <paramref name="allowed"/> (one byte per texel of a width × height layer) from the mask.</summary>
    public static void Build(Texture mask, int width, int height, byte[] allowed)
    {
        var sameSize = mask.Width == width && mask.Height == height;
        for (var y = 0; y < height; y++)
        {
            var v = (y + 0.5f) / height;
            for (var x = 0; x < width; x++)
            {
                var texel = sameSize ? mask.Pixels[y * width + x] : mask.Sample((x + 0.5f) / width, v);
                allowed[y * width + x] = Allows(texel) ? (byte)1 : (byte)0;
            }
        }
    }
}
