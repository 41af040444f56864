using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>
/// Sprites for the UI: drawn in canvas pixels (y up) at twice that resolution, so they stay crisp
/// when the canvas is scaled up to a full-screen window.
/// </summary>
public static class UiSprite
{
    public const float Resolution = 2f;

    public static Sprite Make(string name, float width, float height, Action<TexturePainter> draw) =>
        SpriteMaker.Make(name, width, height, draw, pixelsPerUnit: SpriteMaker.DefaultPixelsPerUnit * Resolution);
}
