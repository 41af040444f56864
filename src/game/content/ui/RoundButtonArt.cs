/*
 * Paints a round button in one face colour, deriving the edge, gradient and accent from it, then
 * calls the supplied glyph to draw the pictogram on top. HubArt and ScreenArt provide the colour
 * and glyph.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>A big round button: a glossy disc on a darker edge with a soft shadow, and its pictogram.</summary>
public static class RoundButtonArt
{
    public const float Width = 120f;
    public const float Height = 128f;
    private const float Radius = 50f;
    private static readonly Vector2 FaceCentre = new(Width / 2f, 66f);

    /// <summary>
    /// The glyph must keep within size around centre; nothing here clips it to the disc.
    /// </summary>
    public delegate void Glyph(TexturePainter p, Vector2 centre, float size, Color accent);

    public static void Draw(TexturePainter p, Color face, Glyph glyph)
    {
        p.SoftEllipse(new Vector2(Width / 2f, 14f), new Vector2(44f, 9f), 6f, Palette.Shadow);
        // Lowered by 7 with the same radius, this disc shows as a darker crescent that gives the
        // button thickness.
        p.FillCircle(FaceCentre - new Vector2(0f, 7f), Radius, face.Darker(0.32f));
        var top = FaceCentre + new Vector2(0f, Radius);
        var bottom = FaceCentre - new Vector2(0f, Radius);
        p.Fill(VectorPath.Circle(FaceCentre, Radius), Paint.Linear(bottom, face.Darker(0.06f), top, face.Lighter(0.28f)));
        p.StrokeCircle(FaceCentre, Radius - 3f, 4f, Color.White.WithAlpha(0.85f));
        p.FillEllipse(FaceCentre + new Vector2(-14f, 26f), new Vector2(16f, 8f), Color.White.WithAlpha(0.35f));
        glyph(p, FaceCentre - new Vector2(0f, 2f), 58f, face.Darker(0.18f));
    }
}
