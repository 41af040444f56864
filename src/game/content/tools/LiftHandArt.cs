using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>
/// A stylist's hand holding a section of hair up, seen from behind the customer: a closed fist
/// with the thumb over the strands, coming in from the right on a lavender sleeve (mirror it for
/// the left). Sizes in hundredths of a world unit; pivot at the grip.
/// </summary>
public static class LiftHandArt
{
    public const float Width = 120f;
    public const float Height = 96f;

    private static readonly Color Skin = Color.Hex("#F6C7A8");
    private static readonly Color SkinShade = Color.Hex("#E3A483");

    private static readonly Lazy<Sprite> HandSprite = new(() =>
        SpriteMaker.Make("LiftHand", Width, Height, Draw, new Vector2(0.3f, 0.5f)));

    public static Sprite Hand => HandSprite.Value;

    private static void Draw(TexturePainter p)
    {
        var outline = Palette.Plum;
        // Sleeve and cuff to the right, the fist round the grip point (36, 48); the sleeve ends
        // rounded inside the picture rather than cut straight by its edge.
        var sleeve = new RectF(74f, 22f, 42f, 52f);
        p.FillRoundedRect(sleeve.Inflate(3f), 14f, outline);
        p.FillRoundedRect(sleeve, 12f, Palette.Lavender);
        p.FillRoundedRect(new RectF(70f, 26f, 12f, 44f), 6f, Palette.PanelWhite);
        var fist = new RectF(10f, 20f, 64f, 56f);
        p.FillRoundedRect(fist.Inflate(3f), 24f, outline);
        p.FillRoundedRect(fist, 22f, Paint.Vertical(fist, SkinShade, Skin));
        for (var k = 1; k <= 3; k++)
        {
            var y = fist.Bottom + k * fist.Height / 4f;
            p.StrokeLine(new Vector2(fist.Left + 6f, y), new Vector2(fist.Left + 26f, y), 2.4f, SkinShade.Darker(0.2f));
        }
        var thumb = new RectF(22f, 58f, 44f, 16f);
        p.FillRoundedRect(thumb.Inflate(3f), 10f, outline);
        p.FillRoundedRect(thumb, 8f, Skin.Lighter(0.1f));
        p.FillEllipse(new Vector2(28f, 66f), new Vector2(5f, 4f), Color.White.WithAlpha(0.7f));
    }
}
