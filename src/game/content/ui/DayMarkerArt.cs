/*
 * Paints two discs of the same size, so the done mark fully covers the slot when laid over it.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>A level marker of the Day row: an empty slot with a little customer, and the done mark over it.</summary>
public static class DayMarkerArt
{
    public const float Size = 36f;
    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);

    public static void DrawSlot(TexturePainter p)
    {
        p.FillCircle(Centre, Size / 2f - 1f, Palette.Lavender);
        // Radius 14 over 17 leaves a lavender ring 3 units wide.
        p.FillCircle(Centre, Size / 2f - 4f, Color.White);
        var figure = Palette.Lavender.Lighter(0.15f);
        p.FillCircle(Centre + new Vector2(0f, 4f), 5.5f, figure);
        // Shoulders end at y 14 and the head starts at 16.5, which leaves a white gap as the neck.
        p.Fill(VectorPath.RoundedRect(new RectF(Centre.X - 9f, 5f, 18f, 9f), 1f, 1f, 8f, 8f), figure);
    }

    public static void DrawDone(TexturePainter p)
    {
        p.FillCircle(Centre, Size / 2f - 1f, Palette.Mint.Darker(0.25f));
        p.FillCircle(Centre, Size / 2f - 3f, Palette.Mint);
        // The tick runs from (10, 18) down to (16, 12) and up to (27, 24).
        p.StrokePolyline([Centre + new Vector2(-8f, 0f), Centre + new Vector2(-2f, -6f), Centre + new Vector2(9f, 6f)], 4.5f, Color.White);
    }
}
