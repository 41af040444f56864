using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>The white board along the foot of the wall, hiding the seam between wall and floor.</summary>
internal static class SkirtingArt
{
    public const float Height = 22f;

    public static void Draw(TexturePainter p)
    {
        var board = RectF.FromEdges(-4f, 1f, p.Area.Width + 4f, Height - 2f);
        p.DropShadow(VectorPath.Rect(board), new(0f, -2f), 3f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(board, 2f, 2f, 5f, 5f), Palette.PanelWhite, 2.5f);
        p.FillRect(RectF.FromEdges(0f, board.Top - 7f, p.Area.Width, board.Top - 4f), Palette.Lavender.WithAlpha(0.25f));
    }
}
