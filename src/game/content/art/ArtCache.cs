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
        Texture Drawn()
        {
            var texture = draw();
            DrawingKeys.Drawn(key, texture);
            return texture;
        }

        return TextureDiskCache.Current is { } cache ? cache.GetOrMake(key, name, Drawn) : Drawn();
    }
}
