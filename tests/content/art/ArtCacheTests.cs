/*
 * Draws one probe sprite three times: before the test's disk cache is set, through that cache, and
 * through a second cache opened on the same folder. The last must come from the file and match the
 * first in pixels, region, pivot and scale. TextureDiskCache.Current is shared by the process, so
 * Dispose clears it before deleting the folder.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Tests.Storage;

namespace Salon.Tests.Content.Art;

// It sets the texture cache every drawing of the process goes through.
[Collection(GlobalLogCollection.Name)]
public sealed class ArtCacheTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "salon-art-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        TextureDiskCache.Current = null;
        // A drawing an earlier test left going on a worker may still be putting its file in place here.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                // Waits 50 ms after each of the first 19 failures, just under a second in all. The
                // twentieth exception is let through.
                Thread.Sleep(50);
            }
        }
    }

    [Theory]
    [InlineData(40f, 30f, 100f)]
    [InlineData(33.3f, 12.5f, 200f)]
    [InlineData(7f, 90f, 150f)]
    public void ASpriteReadBackFromTheCacheIsTheSpriteDrawn(float width, float height, float pixelsPerUnit)
    {
        var drawn = Make(width, height, pixelsPerUnit);
        TextureDiskCache.Current = TextureDiskCache.Open(_data, ArtVersion.Key);
        // Drawn ahead on a worker: its file is in place once its pixels have been read.
        Assert.Equal(drawn.Texture.Pixels, Make(width, height, pixelsPerUnit).Texture.Pixels);
        // A new instance on the same folder, so its Read count covers only the sprite made next.
        var cache = TextureDiskCache.Open(_data, ArtVersion.Key);
        TextureDiskCache.Current = cache;

        var read = Make(width, height, pixelsPerUnit);

        Assert.Equal(1, cache.Read);
        Assert.Equal((drawn.Region, drawn.Pivot, drawn.PixelsPerUnit), (read.Region, read.Pivot, read.PixelsPerUnit));
        Assert.Equal(drawn.Texture.Pixels, read.Texture.Pixels);
        Assert.True(read.Texture.ReleasePixels());
        // Releasing the pixels must not lose them: asking again has to bring the same ones back.
        Assert.Equal(drawn.Texture.Pixels, read.Texture.Pixels);
    }

    /// <summary>
    /// The same arguments give the same drawing, which the comparison rests on. The fade to half
    /// transparency and the slanted stroke put partly transparent pixels into it.
    /// </summary>
    private static Sprite Make(float width, float height, float pixelsPerUnit) =>
        SpriteMaker.Make("CacheProbe", width, height, p =>
        {
            p.FillCircle(new Vector2(width / 2f, height / 2f), MathF.Min(width, height) / 2f, Paint.Radial(new Vector2(width / 2f, height / 2f), width, Color.White, new Color(0.8f, 0.2f, 0.5f, 0.5f)));
            p.Stroke(VectorPath.Polygon([new Vector2(1f, 1f), new Vector2(width - 1f, 2f), new Vector2(width / 3f, height - 1f)]), 1.5f, new Color(0.1f, 0.3f, 0.9f));
        }, new Vector2(0.25f, 0.1f), pixelsPerUnit);
}
