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

    /// <summary>
    /// Starts rasterising the two weights at both sizes on worker threads, which needs no window;
    /// <see cref="Finish"/> waits for them and puts them on the GPU.
    /// </summary>
    public static FontLoading Begin(string folder)
    {
        var regular = Path.Combine(folder, RegularFile);
        var bold = Path.Combine(folder, BoldFile);
        if (!File.Exists(regular)) return new FontLoading(regular, null);
        if (!File.Exists(bold)) bold = regular;
        var faces = new[] { (regular, SmallSize), (regular, LargeSize), (bold, SmallSize), (bold, LargeSize) };
        return new FontLoading(regular, faces.Select(face => Task.Run(() => Rasterise(face.Item1, face.Item2))).ToArray());
    }

    /// <summary>The library once <paramref name="loading"/> is done, its atlases uploaded (on the window's thread).</summary>
    public static FontLibrary Finish(FontLoading loading)
    {
        if (loading.Faces == null)
        {
            Log.Warning($"Font {loading.Regular} not found: texts use the built-in font and show no Chinese.");
            var builtIn = FontFace.Default();
            return new FontLibrary(builtIn, builtIn, builtIn, builtIn);
        }
        var faces = loading.Faces.Select(Upload).ToArray();
        return new FontLibrary(faces[0], faces[1], faces[2], faces[3]);
    }

    public int GlyphCount => _regularSmall.GlyphCount;

    /// <summary>Bytes the atlases take on the GPU.</summary>
    public long AtlasBytes => new[] { _regularSmall, _regularLarge, _boldSmall, _boldLarge }.Distinct().Sum(face => face.AtlasBytes);

    public FontFace Face(float fontSize, bool bold) =>
        fontSize > LargeFrom ? (bold ? _boldLarge : _regularLarge) : (bold ? _boldSmall : _regularSmall);

    public void Dispose()
    {
        _regularSmall.Dispose();
        _regularLarge.Dispose();
        _boldSmall.Dispose();
        _boldLarge.Dispose();
    }

    private static int[] Coverage(string path, byte[] file)
    {
        var codepoints = ReadCoverage(file);
        if (codepoints.Length > 0) return codepoints;
        Log.Warning($"Font {path}: no character map could be read; loading ASCII only.");
        return Ascii();
    }

    private static int[] ReadCoverage(byte[] file)
    {
        try
        {
            return FontCmap.Read(file).CoveredCodepoints();
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException)
        {
            return Array.Empty<int>();
        }
    }

    private static (string Path, FontRaster? Raster) Rasterise(string path, int size)
    {
        try
        {
            var file = File.ReadAllBytes(path);
            return (path, FontRaster.Rasterise(file, size, Coverage(path, file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font {path} could not be read: {e.Message}");
            return (path, null);
        }
    }

    private static FontFace Upload(Task<(string Path, FontRaster? Raster)> rasterising)
    {
        var (path, raster) = rasterising.Result;
        if (raster != null) return FontFace.Upload(raster);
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
