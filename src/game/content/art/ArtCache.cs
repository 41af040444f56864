using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Art;

/// <summary>Drawings made through the disk cache when there is one (the desktop program), each checked against its key.</summary>
public static class ArtCache
{
    /// <summary>
    /// The drawing <paramref name="key"/> names (the key must name everything the pixels depend
    /// on besides the code): from the cache when it holds it, else drawn by <paramref name="draw"/>.
    /// </summary>
    public static Texture Texture(string key, string name, Func<Texture> draw)
    {
        var drawn = Checked(key, draw);
        return TextureDiskCache.Current is { } cache ? cache.GetOrMake(key, name, drawn) : drawn();
    }

    /// <summary>
    /// As <see cref="Texture(string, string, Func{Texture})"/> for a smooth <paramref name="width"/> ×
    /// <paramref name="height"/> drawing: through the disk cache it is drawn on a worker thread while
    /// the caller goes on, so <paramref name="draw"/> must share nothing that changes afterwards.
    /// </summary>
    public static Texture Texture(string key, string name, int width, int height, Func<Texture> draw)
    {
        var drawn = Checked(key, draw);
        return TextureDiskCache.Current is { } cache ? cache.GetOrMake(key, name, width, height, drawn) : drawn();
    }

    private static Func<Texture> Checked(string key, Func<Texture> draw) => () =>
    {
        var texture = draw();
        DrawingKeys.Drawn(key, texture);
        return texture;
    };
}
