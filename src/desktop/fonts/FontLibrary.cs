using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;

namespace Salon.Desktop.Fonts;

/// <summary>
/// The game's font in its two weights, each rasterised twice: a small atlas for body sizes and a
/// large one for praise words, so both stay crisp (drawn no smaller than half their size, plain
/// bilinear filtering is enough). Every character the font file
/// covers is loaded (read from the file's own character map). Without the font files raylib's
/// built-in font is used, which has Latin letters only.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "SalonSans-Regular.otf";
    public const string BoldFile = "SalonSans-Bold.otf";
    private const int SmallSize = 36;
    private const int LargeSize = 72;

    /// <summary>Text drawn larger than this uses the large atlas.</summary>
    private const float LargeFrom = 40f;

    private readonly FontFace _regularSmall;
    private readonly FontFace _regularLarge;
    private readonly FontFace _boldSmall;
    private readonly FontFace _boldLarge;

    private FontLibrary(FontFace regularSmall, FontFace regularLarge, FontFace boldSmall, FontFace boldLarge)
    {
        _regularSmall = regularSmall;
        _regularLarge = regularLarge;
        _boldSmall = boldSmall;
        _boldLarge = boldLarge;
    }

    public static FontLibrary Load(string folder)
    {
        var regular = Path.Combine(folder, RegularFile);
        var bold = Path.Combine(folder, BoldFile);
        if (!File.Exists(regular))
        {
            Log.Warning($"Font {regular} not found: texts use the built-in font and show no Chinese.");
            var builtIn = FontFace.Default();
            return new FontLibrary(builtIn, builtIn, builtIn, builtIn);
        }
        if (!File.Exists(bold)) bold = regular;
        var regularCodepoints = Coverage(regular);
        var boldCodepoints = Coverage(bold);
        return new FontLibrary(
            LoadFace(regular, SmallSize, regularCodepoints), LoadFace(regular, LargeSize, regularCodepoints),
            LoadFace(bold, SmallSize, boldCodepoints), LoadFace(bold, LargeSize, boldCodepoints));
    }

    public int GlyphCount => _regularSmall.GlyphCount;

    public FontFace Face(float fontSize, bool bold) =>
        fontSize > LargeFrom ? (bold ? _boldLarge : _regularLarge) : (bold ? _boldSmall : _regularSmall);

    public void Dispose()
    {
        _regularSmall.Dispose();
        _regularLarge.Dispose();
        _boldSmall.Dispose();
        _boldLarge.Dispose();
    }

    private static int[] Coverage(string path)
    {
        var codepoints = ReadCoverage(path);
        if (codepoints.Length > 0) return codepoints;
        Log.Warning($"Font {path}: no character map could be read; loading ASCII only.");
        return Ascii();
    }

    private static int[] ReadCoverage(string path)
    {
        try
        {
            return FontCmap.Read(File.ReadAllBytes(path)).CoveredCodepoints();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentOutOfRangeException or UnauthorizedAccessException)
        {
            return Array.Empty<int>();
        }
    }

    private static FontFace LoadFace(string path, int size, int[] codepoints)
    {
        var face = FontFace.Load(path, size, codepoints);
        if (face != null) return face;
        Log.Error($"Font {path} could not be loaded; using the built-in font.");
        return FontFace.Default();
    }

    private static int[] Ascii()
    {
        var ascii = new int[95];
        for (var i = 0; i < ascii.Length; i++) ascii[i] = 32 + i;
        return ascii;
    }
}
