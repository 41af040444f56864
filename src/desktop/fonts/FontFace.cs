using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Rendering;

namespace Salon.Desktop.Fonts;

/// <summary>
/// One weight of the font rasterised at one size: its atlas and, per code point, where the glyph
/// sits in it and how far it advances. Glyphs are looked up in a dictionary (raylib's own lookup
/// is a linear search); a character the atlas lacks draws as '?'.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Font _font;
    private readonly bool _owned;
    private readonly Dictionary<int, int> _index = new();
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly float[] _advance;
    private readonly int _fallback;

    private FontFace(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        var count = font.GlyphCount;
        _source = new Rectangle[count];
        _offset = new Vector2[count];
        _advance = new float[count];
        float pad = font.GlyphPadding;
        for (var i = 0; i < count; i++)
        {
            var rec = font.Recs[i];
            var glyph = font.Glyphs[i];
            _index.TryAdd(glyph.Value, i);
            _source[i] = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
            _offset[i] = new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad);
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        }
        _fallback = _index.GetValueOrDefault('?', 0);
        BaseSize = font.BaseSize;
        TextureWidth = font.Texture.Width;
        TextureHeight = font.Texture.Height;
    }

    public float BaseSize { get; }
    public int GlyphCount => _source.Length;
    private int TextureWidth { get; }
    private int TextureHeight { get; }

    /// <summary>Puts <paramref name="raster"/>'s atlas on the GPU (on the thread that owns the window) as a face.</summary>
    public static FontFace Upload(FontRaster raster)
    {
        var font = new Font
        {
            BaseSize = raster.Size,
            GlyphCount = raster.Count,
            GlyphPadding = FontRaster.GlyphPadding,
            Glyphs = raster.Glyphs,
            Recs = raster.Recs,
            Texture = AtlasTexture(raster.Atlas),
        };
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, owned: true);
    }

    /// <summary>Bytes the atlas takes on the GPU (with a software renderer, in this process's memory).</summary>
    public long AtlasBytes => (long)TextureWidth * TextureHeight * (_font.Texture.Format == PixelFormat.UncompressedGrayscale ? 1 : 2);

    // One byte a texel where the GL takes a swizzle that reads it as white with that alpha, else raylib's pairs.
    private static Texture2D AtlasTexture(Image coverage)
    {
        var texture = Raylib.LoadTextureFromImage(coverage);
        if (CoverageSwizzle.Apply(texture.Id)) return texture;
        Raylib.UnloadTexture(texture);
        var grayAlpha = CoverageAtlas.ToGrayAlpha(coverage);
        texture = Raylib.LoadTextureFromImage(grayAlpha);
        Raylib.UnloadImage(grayAlpha);
        return texture;
    }

    public static FontFace Default() => new(Raylib.GetFontDefault(), owned: false);

    public float Advance(int codepoint, float fontSize) => _advance[IndexOf(codepoint)] * fontSize / BaseSize;

    /// <summary>Draws one glyph with its top-left (line box) at <paramref name="origin"/>; returns its advance.</summary>
    public float DrawGlyph(int codepoint, Vector2 origin, float fontSize, Color color)
    {
        var i = IndexOf(codepoint);
        var scale = fontSize / BaseSize;
        if (codepoint != ' ' && codepoint != 0x3000)
        {
            var src = _source[i];
            var position = origin + _offset[i] * scale;
            // The atlas's first row is its top, so its texture coordinate grows downwards.
            Gfx.Rect(_font.Texture.Id, color, position.X, position.Y, src.Width * scale, src.Height * scale,
                src.X / TextureWidth, (src.Y + src.Height) / TextureHeight,
                (src.X + src.Width) / TextureWidth, src.Y / TextureHeight);
        }
        return _advance[i] * scale;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }

    private int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : _fallback;
}
