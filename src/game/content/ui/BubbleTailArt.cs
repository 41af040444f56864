/*
 * Draws a slightly see-through tail over a faint shadow, with its flat edge at the top of the box
 * and its point at the lower left.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The pointed tail under a speech bubble, white like the bubble's panel.</summary>
public static class BubbleTailArt
{
    public const float Width = 40f;
    public const float Height = 30f;

    public static void Draw(TexturePainter p)
    {
        var tail = new VectorPath()
            .MoveTo(6f, Height)
            .QuadTo(new Vector2(10f, 10f), new Vector2(2f, 1f))
            .QuadTo(new Vector2(24f, 6f), new Vector2(34f, Height))
            .Close();
        // The shadow comes first and reuses the path, so both keep the same outline.
        p.DropShadow(tail, new Vector2(0f, -2f), 2f, Palette.Shadow.WithAlpha(0.18f));
        p.Fill(tail, Color.White.WithAlpha(0.95f));
    }
}
