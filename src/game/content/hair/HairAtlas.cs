namespace Salon.Game.Content.Hair;

/// <summary>
/// Texture layout shared by every hair texture and mask: the six strands side by side, strand i
/// in the i-th sixth of u (left to right as seen from behind), v from the tip end (0) up to the
/// root (1). Because the strands are apart in texture space, one mask can colour strand groups
/// (the half-n-half mask is white over strands 0 to 2).
/// </summary>
public static class HairAtlas
{
    public const int Width = 384;
    public const int Height = 512;
    public const int StrandCount = 6;
    public const int StrandTexels = Width / StrandCount;

    /// <summary>Where the top part ends and the bottom part begins, as v (the top and bottom masks split here).</summary>
    public const float SplitV = 0.62f;

    /// <summary>Left edge of strand <paramref name="strand"/> in u; one texel is kept free on each side.</summary>
    public static float StrandU0(int strand) => (strand * StrandTexels + 1f) / Width;

    public static float StrandU1(int strand) => ((strand + 1) * StrandTexels - 1f) / Width;

    /// <summary>Atlas u of a point <paramref name="across"/> (0 left edge .. 1 right edge) of a strand.</summary>
    public static float U(int strand, float across) => StrandU0(strand) + (StrandU1(strand) - StrandU0(strand)) * across;
}
