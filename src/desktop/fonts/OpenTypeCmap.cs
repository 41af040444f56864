/*
 * Turns the raw bytes of a font file into the sorted list of characters it can draw.
 * ReadCodepoints finds the cmap table, picks one subtable in it and hands that to the reader for
 * its format, which adds each code point whose glyph number is not 0 to a shared set. The methods
 * pass absolute byte positions in the file to one another, with -1 for not found, and keep no
 * state between calls.
 */
using System.Buffers.Binary;

namespace Salon.Desktop.Fonts;

/// <summary>
/// Reads which characters an OpenType/TrueType font file has glyphs for, from its "cmap" table
/// (formats 4 and 12), so the font can be loaded with exactly its own coverage.
/// </summary>
public static class OpenTypeCmap
{
    /// <summary>The covered code points in ascending order; empty when the file cannot be read as a font.</summary>
    public static int[] ReadCodepoints(byte[] font)
    {
        try
        {
            var cmap = FindTable(font, "cmap");
            if (cmap < 0) return Array.Empty<int>();
            var subtable = BestSubtable(font, cmap);
            if (subtable < 0) return Array.Empty<int>();
            // Sorted for the ascending result; a code point that several segments list is kept
            // once.
            var found = new SortedSet<int>();
            var format = U16(font, subtable);
            if (format == 12) ReadFormat12(font, subtable, found);
            else if (format == 4) ReadFormat4(font, subtable, found);
            var result = new int[found.Count];
            found.CopyTo(result);
            return result;
        }
        catch (ArgumentOutOfRangeException)
        {
            // U16 and U32 throw this when an offset points outside the file; whatever was found
            // before that is dropped.
            return Array.Empty<int>();
        }
    }

    private static int FindTable(byte[] font, string tag)
    {
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
            {
                // Table offsets count from the start of the file.
                return (int)U32(font, record + 8);
            }
        }
        return -1;
    }

    // Full Unicode (format 12) beats the Basic Multilingual Plane (format 4).
    private static int BestSubtable(byte[] font, int cmap)
    {
        var count = U16(font, cmap + 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Subtable offsets count from the start of the cmap table, so its position is added.
            var offset = cmap + (int)U32(font, record + 4);
            var format = U16(font, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            // On equal rank the first subtable stays, and rank 0 is never taken, leaving -1.
            if (rank <= bestRank) continue;
            best = offset;
            bestRank = rank;
        }
        return best;
    }

    private static void ReadFormat12(byte[] font, int table, SortedSet<int> found)
    {
        var groups = (int)U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            var start = (int)U32(font, group);
            var end = (int)U32(font, group + 4);
            var glyph = U32(font, group + 8);
            // Glyph numbers rise with the characters: start 65, end 67 and glyph 10 give 10, 11
            // and 12.
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0) found.Add(c);
            }
        }
    }

    private static void ReadFormat4(byte[] font, int table, SortedSet<int> found)
    {
        // The field holds twice the segment count.
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 bytes skip a padding word between the end and start codes.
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
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The sum wraps at 16 bits: character 65 with delta 65508 gives 65573, so glyph
                // 37. A nonzero range offset counts bytes from its own position in the file.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphFromArray(font, rangeOffsetAt + rangeOffset + (c - start) * 2, delta);
                if (glyph != 0) found.Add(c);
            }
        }
    }

    private static int GlyphFromArray(byte[] font, int at, int delta)
    {
        var glyph = U16(font, at);
        // Zero means no glyph and must be tested before delta is added, or it would pass as
        // covered.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
