using System.Buffers.Binary;

namespace Salon.Platform.Rendering;

/// <summary>
/// The character-to-glyph map of one TrueType/OpenType face, read from its cmap table
/// (Unicode subtables of format 4 and 12). Collections (.ttc) are refused: raylib cannot
/// read them and silently falls back to its own font.
/// </summary>
public sealed class FontCmap
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint CmapTag = 0x636D6170;       // "cmap"
    private const uint MaxpTag = 0x6D617870;       // "maxp"

    private readonly Dictionary<int, int> glyphs;

    private FontCmap(Dictionary<int, int> glyphs, int glyphCount)
    {
        this.glyphs = glyphs;
        GlyphCount = glyphCount;
    }

    public int GlyphCount { get; }

    public int MappedCount => glyphs.Count;

    /// <summary>True when the code point maps to a real glyph (not .notdef).</summary>
    public bool Covers(int codePoint) =>
        glyphs.TryGetValue(codePoint, out var glyph) && glyph > 0 && glyph < GlyphCount;

    /// <summary>Every code point with a real glyph, in ascending order.</summary>
    public int[] CoveredCodepoints()
    {
        var covered = new List<int>(glyphs.Count);
        foreach (var code in glyphs.Keys)
        {
            if (Covers(code)) covered.Add(code);
        }
        covered.Sort();
        return covered.ToArray();
    }

    /// <summary>Reads the map; throws <see cref="InvalidDataException"/> on a collection or a file that is no font.</summary>
    public static FontCmap Read(byte[] font)
    {
        if (font.Length < 12) throw new InvalidDataException("too short for a font");
        if (U32(font, 0) == CollectionTag)
        {
            throw new InvalidDataException("font collections are not supported; extract a single face");
        }
        var cmap = FindTable(font, CmapTag);
        var glyphCount = U16(font, FindTable(font, MaxpTag) + 4);
        var map = new Dictionary<int, int>();
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            if (IsUnicode(U16(font, record), U16(font, record + 2)))
            {
                ReadSubtable(font, cmap + (int)U32(font, record + 4), map);
            }
        }
        return new FontCmap(map, glyphCount);
    }

    private static bool IsUnicode(int platform, int encoding) =>
        platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));

    private static int FindTable(byte[] font, uint tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (U32(font, record) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }
        throw new InvalidDataException($"font has no '{TagName(tag)}' table");
    }

    private static void ReadSubtable(byte[] font, int at, Dictionary<int, int> map)
    {
        switch (U16(font, at))
        {
            case 4:
                ReadFormat4(font, at, map);
                break;
            case 12:
                ReadFormat12(font, at, map);
                break;
        }
    }

    // Segments of consecutive codes, each with a delta or an offset into a glyph array.
    private static void ReadFormat4(byte[] font, int at, Dictionary<int, int> map)
    {
        var segments = U16(font, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var start = U16(font, starts + s * 2);
            var end = U16(font, ends + s * 2);
            var delta = U16(font, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(font, rangeOffsetAt);
            for (var code = start; code <= end && code != 0xFFFF; code++)
            {
                var glyph = rangeOffset == 0
                    ? (code + delta) & 0xFFFF
                    : GlyphFromArray(font, rangeOffsetAt + rangeOffset + (code - start) * 2, delta);
                map.TryAdd(code, glyph);
            }
        }
    }

    private static int GlyphFromArray(byte[] font, int at, int delta)
    {
        var glyph = U16(font, at);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    // Groups of consecutive codes mapped to consecutive glyphs; reaches beyond the BMP.
    private static void ReadFormat12(byte[] font, int at, Dictionary<int, int> map)
    {
        var groups = (int)U32(font, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = at + 16 + g * 12;
            var start = (int)U32(font, group);
            var end = (int)U32(font, group + 4);
            var firstGlyph = (int)U32(font, group + 8);
            for (var code = start; code <= end; code++)
            {
                map.TryAdd(code, firstGlyph + code - start);
            }
        }
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at, 2));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at, 4));

    private static string TagName(uint tag) =>
        new([(char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF)]);
}
