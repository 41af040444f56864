using Raylib_cs;
using Salon.Desktop.Fonts;
using Salon.Platform.Rendering;

namespace Salon.Tests.Desktop;

/// <summary>
/// The font atlas kept on the GPU is raylib's own cut to one byte a texel and to the rows its
/// glyphs reach: nothing a glyph (or the margin bilinear sampling reads around it) covers may be
/// cut off or changed, and no row below the lowest glyph's margin is kept.
/// </summary>
public sealed unsafe class CoverageAtlasTests
{
    [Theory]
    [InlineData(new float[] { 4, 36 }, 4, 1024, 44)]
    [InlineData(new float[] { 4, 36, 48, 20 }, 4, 1024, 72)]
    [InlineData(new float[] { 500, 8 }, 4, 1024, 512)]
    [InlineData(new float[] { 500, 9 }, 4, 1024, 513)]
    [InlineData(new float[] { 500.5f, 7.2f }, 4, 1024, 512)]
    [InlineData(new float[] { 500.5f, 7.6f }, 4, 1024, 513)]
    [InlineData(new float[] { 1200, 80 }, 4, 1024, 1024)]
    [InlineData(new float[] { 0, 0 }, 0, 1024, 1)]
    public void HeightReachesTheLowestGlyphsMargin(float[] tops, int padding, int atlasHeight, int expected)
    {
        var recs = new Rectangle[tops.Length / 2];
        for (var i = 0; i < recs.Length; i++) recs[i] = new Rectangle(8f * i, tops[2 * i], 8f, tops[2 * i + 1]);
        Assert.Equal(expected, CoverageAtlas.HeightFor(recs, padding, atlasHeight));
    }

    [Theory]
    [InlineData("SalonSans-Regular.otf", 36)]
    [InlineData("SalonSans-Bold.otf", 72)]
    public void AtlasKeepsEveryTexelOfRaylibsAtlasThatCarriesCoverage(string font, int size)
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", font));
        var codepoints = FontCmap.Read(file).CoveredCodepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }
        Rectangle* recs = null;
        var grayAlpha = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, FontRaster.GlyphPadding, 0);
        var (width, height) = (grayAlpha.Width, grayAlpha.Height);
        var pairs = new ReadOnlySpan<byte>(grayAlpha.Data, 2 * width * height).ToArray();
        var atlas = CoverageAtlas.From(grayAlpha, recs, codepoints.Length, FontRaster.GlyphPadding);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);
            Assert.Equal(width, atlas.Width);
            Assert.InRange(atlas.Height, 1, height);
            var kept = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height);
            for (var i = 0; i < pairs.Length / 2; i++)
            {
                var alpha = pairs[2 * i + 1];
                if (i < kept.Length) Assert.True(alpha == kept[i], $"texel {i}: {kept[i]}, raylib's {alpha}");
                // Past the cut lies only the white square raylib leaves in the corner for shapes (the game draws its own).
                else if (alpha != 0) Assert.True(i % width >= width - 3, $"texel {i} cut off with coverage {alpha}");
            }
            for (var g = 0; g < codepoints.Length; g++)
            {
                Assert.True(recs[g].Y + recs[g].Height + FontRaster.GlyphPadding <= atlas.Height, $"glyph {codepoints[g]}'s margin cut off");
            }
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
        }
    }
}
