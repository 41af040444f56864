/*
 * Paints a glove or apron outline as patterned cloth. Cover lays a gradient of the base colour,
 * has PrintOver draw the print across the shape's bounding box, then strokes the edge. PrintOver
 * fills bands directly or passes a drawing callback to Scatter, which picks the positions. One
 * motif length scales the print and the outline alike.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Platform.Rendering;
using Paint = Salon.Game.Content.Art.Paint;

namespace Salon.Game.Content.Finishing;

/// <summary>The look of one glove or apron: a base colour, a print and the print's colour.</summary>
public readonly record struct ToolFabric(Color Base, ToolFabric.Print Pattern, Color Accent)
{
    public enum Print { Plain, Dots, Stripes, Gingham, Hearts, Stars, Daisies }

    /// <summary>Fills <paramref name="shape"/> with the fabric, lit from the top left, and outlines it.</summary>
    public void Cover(TexturePainter p, VectorPath shape, float motif)
    {
        var bounds = shape.Bounds;
        p.Fill(shape, Paint.Linear(bounds.At(0.2f, 1f), Base.Lighter(0.18f), bounds.At(0.8f, 0f), Base.Darker(0.06f)));
        // The print covers the whole bounding box, so only this clip keeps it inside the outline;
        // it is popped before the stroke, whose outer half would otherwise be cut off.
        p.PushClip(shape);
        PrintOver(p, bounds, motif);
        p.PopClip();
        p.Stroke(shape, motif * 0.18f, Base.Darker(0.45f));
    }

    private void PrintOver(TexturePainter p, RectF area, float motif)
    {
        // A lambda in a struct cannot capture its instance members, so the callbacks use this
        // copy. Plain has no case and leaves the gradient bare.
        var accent = Accent;
        switch (Pattern)
        {
            case Print.Dots:
                Scatter(area, motif * 2.2f, (at, _) => p.FillCircle(at, motif * 0.42f, accent));
                break;
            case Print.Stripes:
                p.FillRect(area, Paint.Stripes(Accent, Color.Clear, motif * 2f, 0.45f, 60f));
                break;
            case Print.Gingham:
                p.FillRect(area, Paint.Stripes(Accent.WithAlpha(0.45f), Color.Clear, motif * 1.6f, 0.5f, 0f));
                p.FillRect(area, Paint.Stripes(Accent.WithAlpha(0.45f), Color.Clear, motif * 1.6f, 0.5f, 90f));
                break;
            case Print.Hearts:
                Scatter(area, motif * 2.6f, (at, k) => p.Fill(DressFabrics.Heart(at, motif * (k % 2 == 0 ? 0.7f : 0.5f)), accent));
                break;
            case Print.Stars:
                Scatter(area, motif * 2.6f, (at, k) => p.Fill(DressFabrics.Star(at, motif * (k % 2 == 0 ? 0.75f : 0.5f), k * 13f), accent));
                break;
            case Print.Daisies:
                Scatter(area, motif * 3f, (at, _) => AccessoryArt.Daisy(p, at, motif * 0.8f));
                break;
        }
    }

    /// <summary>Motifs on a staggered grid, every other row shifted by half a step.</summary>
    private static void Scatter(RectF area, float step, Action<Vector2, int> draw)
    {
        // The count runs on across rows, alternating sizes and turning stars. The step must be
        // above zero or the loops never end. With motif 12, dots stand 26.4 apart in rows about 23
        // apart, odd rows shifted 13.2.
        var k = 0;
        for (var row = 0; area.Bottom + row * step * 0.87f < area.Top + step; row++)
        {
            var shift = row % 2 == 0 ? 0f : step / 2f;
            for (var x = area.Left + shift; x < area.Right + step; x += step) draw(new Vector2(x, area.Bottom + row * step * 0.87f), k++);
        }
    }
}
