using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>
/// How one room sprite is drawn: a <see cref="Width"/> × <see cref="Height"/> drawing (hundredths
/// of a unit), its pivot and resolution, and whether its transparent margins are cut away.
/// </summary>
internal sealed record SpriteRecipe(string Name, float Width, float Height, Action<TexturePainter> Draw, Vector2 Pivot,
    float PixelsPerUnit = SpriteMaker.DefaultPixelsPerUnit, bool Trim = false)
{
    /// <summary>A new drawing; touches nothing shared, so recipes may be made on any thread.</summary>
    public Sprite Make()
    {
        var sprite = SpriteMaker.Make(Name, Width, Height, Draw, Pivot, PixelsPerUnit);
        return Trim ? SpriteMaker.Trimmed(sprite) : sprite;
    }
}
