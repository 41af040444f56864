namespace Salon.Desktop.Fonts;

/// <summary>The font's faces being rasterised on worker threads (none when the font file is missing).</summary>
internal sealed class FontLoading(string regular, Task<(string Path, FontRaster? Raster)>[]? faces)
{
    public string Regular { get; } = regular;
    public Task<(string Path, FontRaster? Raster)>[]? Faces { get; } = faces;
}
