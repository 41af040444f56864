/*
 * Draws the soap foam in code, each picture on its own small canvas with y running upwards. A
 * picture is painted when its property is first read, and the lazy field then hands back the same
 * one. The bubble is exposed as a bare texture, while the patch and the sparkle stay sprites.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>Shampoo foam: one soapy bubble for the particles, a cloud of lather for the patches on the head, and a sparkle.</summary>
public static class FoamArt
{
    private static readonly Lazy<Texture> BubbleTexture = new(() => SpriteMaker.Make("FoamBubble", 32f, 32f, DrawBubble, null, 200f).Texture);
    private static readonly Lazy<Sprite> PatchSprite = new(() => SpriteMaker.Make("FoamPatch", 120f, 80f, DrawPatch, null, 150f));
    private static readonly Lazy<Sprite> SparkleSprite = new(() => SpriteMaker.Make("Sparkle", 40f, 40f, DrawSparkle, null, 200f));

    public static Texture Bubble => BubbleTexture.Value;
    public static Sprite Patch => PatchSprite.Value;
    public static Sprite Sparkle => SparkleSprite.Value;

    private static void DrawBubble(TexturePainter p)
    {
        // The gradient's centre sits up and left of the bubble's own, so the lilac gathers at the
        // lower right.
        p.Fill(VectorPath.Circle(new Vector2(16f, 16f), 14.5f), Paint.Radial(new Vector2(12f, 20f), 18f, Color.White, Color.Hex("#E6E0F5")));
        p.Stroke(VectorPath.Circle(new Vector2(16f, 16f), 14f), 1.5f, Color.Hex("#CFC6EA"));
        p.FillCircle(new Vector2(11f, 21f), 4f, Color.White);
    }

    private static void DrawPatch(TexturePainter p)
    {
        (Vector2 At, float R)[] puffs =
        [
            (new(30f, 36f), 22f), (new(58f, 44f), 27f), (new(88f, 38f), 23f),
            (new(44f, 22f), 18f), (new(76f, 22f), 18f), (new(100f, 26f), 14f), (new(18f, 24f), 13f),
        ];
        // Three passes over the same puffs: with all rims down first, the fills cover the inner
        // ones and only the cloud's outer edge keeps its line. Rims reach x 3 to 116 and y 2 to
        // 73, inside the 120 by 80 canvas.
        foreach (var (at, r) in puffs) p.FillCircle(at, r + 2f, Color.Hex("#D9D1F0"));
        foreach (var (at, r) in puffs) p.Fill(VectorPath.Circle(at, r), Paint.Radial(at + new Vector2(-r * 0.3f, r * 0.35f), r * 1.3f, Color.White, Color.Hex("#EEE9FA")));
        foreach (var (at, r) in puffs) p.FillCircle(at + new Vector2(-r * 0.35f, r * 0.4f), r * 0.18f, Color.White);
    }

    private static void DrawSparkle(TexturePainter p)
    {
        var c = new Vector2(20f, 20f);
        // Control points close to the centre pull the sides inwards, leaving four thin points.
        var star = new VectorPath().MoveTo(c + new Vector2(0f, 19f)).CubicTo(c + new Vector2(2f, 4f), c + new Vector2(4f, 2f), c + new Vector2(19f, 0f))
            .CubicTo(c + new Vector2(4f, -2f), c + new Vector2(2f, -4f), c + new Vector2(0f, -19f))
            .CubicTo(c + new Vector2(-2f, -4f), c + new Vector2(-4f, -2f), c + new Vector2(-19f, 0f))
            .CubicTo(c + new Vector2(-4f, 2f), c + new Vector2(-2f, 4f), c + new Vector2(0f, 19f)).Close();
        p.Fill(star, Paint.Radial(c, 19f, Color.White, Palette.Sunshine));
    }
}
