using System.Globalization;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// A picture rendered from models, through the texture cache: the models are built only when it
/// lacks the picture, and then on a worker thread (what builds them must share nothing that changes).
/// </summary>
public static class PreviewPicture
{
    /// <summary>The picture called <paramref name="name"/> (one picture per name) of what <paramref name="roots"/> builds, seen through <paramref name="view"/>.</summary>
    public static Sprite Of(PreviewView view, string name, Func<SceneObject[]> roots)
    {
        var key = string.Create(CultureInfo.InvariantCulture,
            $"preview|{name}|{view.Width}x{view.Height}|{view.PixelsPerUnit}|{view.Centre.X},{view.Centre.Y}|{view.Background}|rgba8");
        return new Sprite(ArtCache.Texture(key, name, view.Width, view.Height, () => HairPreview.Render(view, roots())), name, view.PixelsPerUnit);
    }
}
