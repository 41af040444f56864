/*
 * Draws the shower head, a falling drop and the basin's water surface, each painted on first read
 * and then kept. Coordinates are absolute canvas units with y running upwards, so a canvas size,
 * its pivot and the shapes drawn on it have to change together. The drop is handed out as a bare
 * texture, the other two as sprites.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>The hand shower: a round chrome head with its spray plate facing down, a handle and a bit of hose; and its water.</summary>
public static class ShowerArt
{
    public const float Width = 120f;
    public const float Height = 150f;

    /// <summary>
    /// The pivot is a fraction of the canvas: 0.42 × 120 = 50.4 and 0.2 × 150 = 30, which lands on
    /// the spray plate's centre at (50, 30). Moving the plate or resizing the canvas shifts the
    /// water's origin unless this follows.
    /// </summary>
    private static readonly Lazy<Sprite> HeadSprite = new(() =>
        SpriteMaker.Make("ShowerHead", Width, Height, DrawHead, new Vector2(0.42f, 0.2f), 200f));

    private static readonly Lazy<Texture> DropTexture = new(() =>
        SpriteMaker.Make("WaterDrop", 24f, 24f, DrawDrop, null, 200f).Texture);

    private static readonly Lazy<Sprite> BasinWaterSprite = new(() =>
        SpriteMaker.Make("BasinWater", 300f, 40f, DrawBasinWater, new Vector2(0.5f, 0.5f), 100f));

    /// <summary>Pivot at the middle of the spray plate, where the water leaves.</summary>
    public static Sprite Head => HeadSprite.Value;

    public static Texture Drop => DropTexture.Value;

    /// <summary>The water surface in the bowl, seen nearly edge-on.</summary>
    public static Sprite BasinWater => BasinWaterSprite.Value;

    private static void DrawHead(TexturePainter p)
    {
        // Painted from back to front: the handle hides the hose's start, and the head hides the
        // handle's lower end.
        var hose = new VectorPath().MoveTo(new Vector2(86f, 70f)).CubicTo(new Vector2(108f, 96f), new Vector2(92f, 130f), new Vector2(116f, 148f));
        // A wide dark stroke under a narrower light one leaves a 2 unit outline on each side.
        p.Stroke(hose, 13f, Palette.ChromeDark.Darker(0.35f));
        p.Stroke(hose, 9f, Palette.Chrome.Darker(0.05f));
        var handle = new VectorPath().MoveTo(new Vector2(44f, 44f)).LineTo(new Vector2(88f, 76f));
        p.Stroke(handle, 20f, Palette.ChromeDark.Darker(0.35f));
        p.Stroke(handle, 15f, Palette.Pink);
        p.Stroke(handle.Transformed(Matrix3x2.CreateTranslation(-2f, 3f)), 4f, Color.White.WithAlpha(0.6f));
        var head = VectorPath.Ellipse(new Vector2(50f, 40f), new Vector2(40f, 22f));
        p.DropShadow(head, new Vector2(0f, -4f), 5f, Palette.Shadow);
        p.Piece(head, Paint.Vertical(RectF.Centered(new Vector2(50f, 40f), 80f, 44f), Palette.ChromeDark, Palette.Chrome.Lighter(0.4f)), Palette.ChromeDark.Darker(0.4f), 3f);
        var plate = VectorPath.Ellipse(new Vector2(50f, 30f), new Vector2(32f, 9f));
        p.Piece(plate, Palette.Sky.Lighter(0.3f), Palette.ChromeDark.Darker(0.3f), 2f);
        // Seven holes from x 26 to 74, alternating between y 28 and 32 to form a zigzag within the
        // plate.
        for (var i = 0; i < 7; i++) p.FillCircle(new Vector2(26f + i * 8f, 30f + (i % 2 == 0 ? -2f : 2f)), 1.8f, Palette.ChromeDark.Darker(0.3f));
        p.Gloss(RectF.FromEdges(26f, 46f, 54f, 58f), 6f, 0.7f);
    }

    private static void DrawDrop(TexturePainter p)
    {
        // The point is at the top, y 23, and the round belly at the bottom, so the drop looks
        // right when falling.
        var drop = new VectorPath().MoveTo(new Vector2(12f, 23f)).CubicTo(new Vector2(16f, 14f), new Vector2(21f, 10f), new Vector2(20f, 6f))
            .CubicTo(new Vector2(19f, 1f), new Vector2(5f, 1f), new Vector2(4f, 6f)).CubicTo(new Vector2(3f, 10f), new Vector2(8f, 14f), new Vector2(12f, 23f)).Close();
        p.Fill(drop, Paint.Radial(new Vector2(10f, 8f), 12f, Color.White, Color.Hex("#7CC8FF")));
        p.FillCircle(new Vector2(9f, 8f), 2.5f, Color.White.WithAlpha(0.9f));
    }

    private static void DrawBasinWater(TexturePainter p)
    {
        // Radii of 146 and 17 leave a few clear units around the ellipse, room for the outline's
        // outer half.
        var surface = VectorPath.Ellipse(new Vector2(150f, 20f), new Vector2(146f, 17f));
        p.Fill(surface, Paint.Vertical(RectF.Centered(new Vector2(150f, 20f), 292f, 34f), Color.Hex("#8ED3FF").WithAlpha(0.9f), Color.Hex("#D6F0FF").WithAlpha(0.9f)));
        p.Stroke(surface, 2f, Color.White.WithAlpha(0.8f));
        p.StrokeBezier(new Vector2(60f, 24f), new Vector2(90f, 30f), new Vector2(130f, 30f), new Vector2(160f, 25f), 3f, Color.White.WithAlpha(0.7f));
    }
}
