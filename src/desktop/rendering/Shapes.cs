using System.Numerics;
using Raylib_cs;
using Salon.Platform.Ui;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Rounded rectangles, their outlines and soft drop shadows in canvas pixels. Fills and shadows
/// are nine-slices of <see cref="ShapeTextures"/>: corners from the texture's quarters, edges and
/// middle stretched, all in one draw call. Where opaque drawing will cover part of the middle
/// (a button's face over its edge, a panel over its shadow), that part is left out: on a
/// software rasteriser every hidden pixel costs as much as a visible one.
/// </summary>
internal sealed class Shapes
{
    private const float ShadowBlur = 10f;
    private const float ShadowDrop = 4f;
    private const float ShadowAlpha = 0.22f;
    private static readonly Color ShadowTint = new((byte)61, (byte)44, (byte)92, (byte)255);

    /// <summary>At most this many <see cref="OpaqueParts"/>.</summary>
    public const int MaxOpaqueParts = 3;

    // From this corner radius on, a rim this wide holds all the smoothing of the edge at any scale
    // the corners are drawn at (their mipmaps average few enough texels).
    private const float BandedCorner = 8f;
    private const float RimWidth = 4f;

    private readonly ShapeTextures _textures;

    public Shapes(ShapeTextures textures) => _textures = textures;

    /// <summary>A plain rectangle, from the same texture as every other shape.</summary>
    public void Rect(in UiRect r, Color color)
    {
        var white = _textures.White;
        Gfx.Rect(_textures.Atlas.Id, color, r.X, r.Y, r.Width, r.Height, white.X, white.Y, white.X, white.Y);
    }

    /// <summary>The texture <see cref="Rect"/> draws from and a coordinate of it that is plain white.</summary>
    public (uint Texture, Vector2 Uv) White => (_textures.Atlas.Id, _textures.White);

    /// <summary>
    /// A rounded rectangle; <paramref name="hidden"/> is a part of its middle that opaque drawing
    /// will cover (default: none), and <paramref name="opaqueDrawn"/> says its
    /// <see cref="OpaqueParts"/> are drawn already.
    /// </summary>
    public void RoundedRect(in UiRect r, float radius, Color color, in UiRect hidden = default, bool opaqueDrawn = false)
    {
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0) return;
        Span<UiRect> drawn = stackalloc UiRect[MaxOpaqueParts];
        var count = opaqueDrawn ? OpaqueParts(r, radius, drawn) : 0;
        // Without corners only the middle is left, cut around the hidden part like any middle.
        var corner = Corner(r, radius);
        NineSlice(_textures.Disc, r, corner < 0.5f ? 0f : corner, color, hidden, drawn[..count]);
    }

    /// <summary>
    /// The parts of an opaque rounded rectangle where every pixel shows its colour exactly, so they
    /// may be drawn ahead: its middle and, for corners large enough, the straight bands along its
    /// edges, kept a few pixels in from the edge where the smoothing of the rim still reaches.
    /// Returns how many of <paramref name="parts"/> it filled (at most <see cref="MaxOpaqueParts"/>).
    /// </summary>
    public static int OpaqueParts(in UiRect r, float radius, Span<UiRect> parts)
    {
        var corner = Corner(r, radius);
        parts[0] = Inner(r, radius);
        if (corner < BandedCorner) return 1;
        parts[0] = new UiRect(r.X + corner, r.Y + RimWidth, r.Width - 2f * corner, r.Height - 2f * RimWidth);
        parts[1] = new UiRect(r.X + RimWidth, r.Y + corner, corner - RimWidth, r.Height - 2f * corner);
        parts[2] = new UiRect(r.Right - corner, r.Y + corner, corner - RimWidth, r.Height - 2f * corner);
        return 3;
    }

    /// <summary>
    /// The part of an opaque rounded rectangle that is certainly covered: its full-height band
    /// between the corners (the whole rectangle when it has no corners).
    /// </summary>
    public static UiRect Covered(in UiRect r, float radius)
    {
        var corner = Corner(r, radius);
        if (corner < 0.5f) return r;
        return new UiRect(r.X + corner, r.Y, MathF.Max(0f, r.Width - 2f * corner), r.Height);
    }

    /// <summary>
    /// The middle of a rounded rectangle, away from its curved corners and soft edges: opaque
    /// wherever the colour is (the whole rectangle when it has no corners).
    /// </summary>
    public static UiRect Inner(in UiRect r, float radius)
    {
        var corner = Corner(r, radius);
        if (corner < 0.5f) return r;
        return new UiRect(r.X + corner, r.Y + corner, MathF.Max(0f, r.Width - 2f * corner), MathF.Max(0f, r.Height - 2f * corner));
    }

    /// <summary>At most this many <see cref="OutlinePieces"/>.</summary>
    public const int MaxOutlinePieces = 8;

    /// <summary>
    /// A line of <paramref name="width"/> along the edge of a rounded rectangle, half of it outside
    /// as raylib draws it: straight bands and, at the corners, quarters of the ring whose line takes
    /// the same share of its outer radius. Eight quads, where a polygon of the curves takes dozens.
    /// </summary>
    public void RoundedOutline(in UiRect r, float radius, float width, Color color)
    {
        if (width <= 0f || color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        Span<UiRect> pieces = stackalloc UiRect[MaxOutlinePieces];
        var count = OutlinePieces(r, radius, width, pieces, out var share);
        var white = new UiRect(_textures.White.X, _textures.White.Y, 0f, 0f);
        var ring = share > 0f ? _textures.Ring(share) : white;
        var (uh, vh) = (ring.Width / 2f, ring.Height / 2f);
        Rlgl.CheckRenderBatchLimit(MaxOutlinePieces * 4);
        Gfx.BeginQuads(_textures.Atlas.Id);
        Gfx.SetColor(color);
        for (var i = 0; i < count; i++)
        {
            // The corners, in reading order, take the ring's quarters; the bands plain white.
            var uv = count == MaxOutlinePieces && i < 4 && share > 0f ? new UiRect(ring.X + i % 2 * uh, ring.Y + i / 2 * vh, uh, vh) : white;
            Quad(pieces[i], uv);
        }
        Gfx.End();
    }

    /// <summary>
    /// The pieces of <see cref="RoundedOutline"/>: the four corner squares (top left, top right,
    /// bottom left, bottom right), then the bands along the top, bottom, left and right; or one
    /// piece, all line, where the rectangle is no wider than its line. <paramref name="share"/> is
    /// how much of the corners' outer radius the line takes (0: square corners).
    /// </summary>
    public static int OutlinePieces(in UiRect r, float radius, float width, Span<UiRect> pieces, out float share)
    {
        var inner = new UiRect(r.X + width / 2f, r.Y + width / 2f, r.Width - width, r.Height - width);
        var outer = new UiRect(r.X - width / 2f, r.Y - width / 2f, r.Width + width, r.Height + width);
        share = 0f;
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            pieces[0] = outer;
            return 1;
        }
        // The line's inner curve keeps the corner's radius less half the line, as far as there is room.
        var curve = Math.Clamp(radius - width / 2f, 0f, MathF.Min(inner.Width, inner.Height) / 2f);
        var reach = curve + width;
        if (curve > 0f) share = width / reach;
        pieces[0] = new UiRect(outer.X, outer.Y, reach, reach);
        pieces[1] = new UiRect(outer.Right - reach, outer.Y, reach, reach);
        pieces[2] = new UiRect(outer.X, outer.Bottom - reach, reach, reach);
        pieces[3] = new UiRect(outer.Right - reach, outer.Bottom - reach, reach, reach);
        var straight = inner.Width - 2f * curve;
        var upright = inner.Height - 2f * curve;
        pieces[4] = new UiRect(inner.X + curve, outer.Y, straight, width);
        pieces[5] = new UiRect(inner.X + curve, inner.Bottom, straight, width);
        pieces[6] = new UiRect(outer.X, inner.Y + curve, width, upright);
        pieces[7] = new UiRect(inner.Right, inner.Y + curve, width, upright);
        return MaxOutlinePieces;
    }

    /// <summary>A soft shadow a little below <paramref name="r"/>; <paramref name="strength"/> scales its darkness.</summary>
    public void Shadow(in UiRect r, float radius, float strength, in UiRect hidden = default)
    {
        if (r.Width <= 0f || r.Height <= 0f || strength <= 0f) return;
        var area = ShadowArea(r, radius, out var border);
        NineSlice(_textures.Soft, area, border, ShadowTint with { A = ShadowOpacity(strength) }, hidden, default);
    }

    /// <summary>Everywhere the shadow of <paramref name="r"/> reaches.</summary>
    public static UiRect ShadowReach(in UiRect r, float radius) => ShadowArea(r, radius, out _);

    /// <summary>
    /// Where a rounded rectangle lies over the flat middle of its own shadow: there a translucent
    /// fill and its shadow can be drawn as one colour (<see cref="OverShadow"/>), once instead of twice.
    /// </summary>
    public static UiRect OverOwnShadow(in UiRect r, float radius)
    {
        if (r.Width <= 0f || r.Height <= 0f) return default;
        var area = ShadowArea(r, radius, out var border);
        border = MathF.Min(border, MathF.Min(area.Width, area.Height) / 2f);
        var flat = new UiRect(area.X + border, area.Y + border, area.Width - 2f * border, area.Height - 2f * border);
        return flat.Intersect(Inner(r, radius));
    }

    /// <summary>The one colour that shows as <paramref name="fill"/> drawn over the flat middle of a shadow of <paramref name="strength"/>.</summary>
    public static Color OverShadow(Color fill, float strength)
    {
        var shade = ShadowOpacity(strength) / 255f;
        var own = fill.A / 255f;
        var alpha = 1f - (1f - shade) * (1f - own);
        if (alpha <= 0f) return default;
        byte Mix(byte f, byte s) => (byte)Math.Clamp(MathF.Round((f * own + s * shade * (1f - own)) / alpha), 0f, 255f);
        return new Color(Mix(fill.R, ShadowTint.R), Mix(fill.G, ShadowTint.G), Mix(fill.B, ShadowTint.B), (byte)MathF.Round(alpha * 255f));
    }

    private static UiRect ShadowArea(in UiRect r, float radius, out float border)
    {
        var corner = Corner(r, radius);
        border = (corner + ShadowBlur) / ShapeTextures.SoftBlurShare;
        var spread = border - corner;
        return new UiRect(r.X - spread, r.Y - spread + ShadowDrop, r.Width + 2f * spread, r.Height + 2f * spread);
    }

    private static byte ShadowOpacity(float strength) => (byte)Math.Clamp(strength * ShadowAlpha * 255f, 0f, 255f);

    private static float Corner(in UiRect r, float radius) => Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);

    private void NineSlice(in UiRect shape, in UiRect r, float border, Color color, in UiRect hidden, ReadOnlySpan<UiRect> drawn)
    {
        border = MathF.Min(border, MathF.Min(r.Width, r.Height) / 2f);
        // Nine cells, each in up to four pieces around what is hidden or drawn already.
        Rlgl.CheckRenderBatchLimit(9 * 4 * 4);
        Gfx.BeginQuads(_textures.Atlas.Id);
        Gfx.SetColor(color);
        for (var row = 0; row < 3; row++)
        {
            var y0 = Split(r.Y, r.Bottom, border, row);
            var y1 = Split(r.Y, r.Bottom, border, row + 1);
            if (y1 - y0 <= 0f) continue;
            for (var column = 0; column < 3; column++)
            {
                var x0 = Split(r.X, r.Right, border, column);
                var x1 = Split(r.X, r.Right, border, column + 1);
                if (x1 - x0 <= 0f) continue;
                var cell = new UiRect(x0, y0, x1 - x0, y1 - y0);
                var uv = new UiRect(Uv(shape.X, shape.Width, column), Uv(shape.Y, shape.Height, row), Uv(0f, shape.Width, column + 1) - Uv(0f, shape.Width, column), Uv(0f, shape.Height, row + 1) - Uv(0f, shape.Height, row));
                if (row == 1 && column == 1 && Overlaps(cell, hidden)) Around(cell, uv, hidden);
                else Cell(cell, uv, drawn);
            }
        }
        Gfx.End();
    }

    // A cell less the first of the parts drawn already that overlaps it (they never share a cell).
    private static void Cell(in UiRect cell, in UiRect uv, ReadOnlySpan<UiRect> drawn)
    {
        foreach (var part in drawn)
        {
            if (!Overlaps(cell, part)) continue;
            Around(cell, uv, part);
            return;
        }
        Quad(cell, uv);
    }

    // The up to four pieces of a cell around a cut, each showing its share of the cell's texture span.
    private static void Around(in UiRect cell, in UiRect uv, in UiRect cut)
    {
        var c = cell.Intersect(cut);
        Piece(cell, uv, new UiRect(cell.X, cell.Y, cell.Width, c.Y - cell.Y));
        Piece(cell, uv, new UiRect(cell.X, c.Bottom, cell.Width, cell.Bottom - c.Bottom));
        Piece(cell, uv, new UiRect(cell.X, c.Y, c.X - cell.X, c.Height));
        Piece(cell, uv, new UiRect(c.Right, c.Y, cell.Right - c.Right, c.Height));
    }

    private static void Piece(in UiRect cell, in UiRect uv, in UiRect piece)
    {
        if (piece.Width <= 0f || piece.Height <= 0f) return;
        var u0 = uv.X + uv.Width * (piece.X - cell.X) / cell.Width;
        var u1 = uv.X + uv.Width * (piece.Right - cell.X) / cell.Width;
        var v0 = uv.Y + uv.Height * (piece.Y - cell.Y) / cell.Height;
        var v1 = uv.Y + uv.Height * (piece.Bottom - cell.Y) / cell.Height;
        Quad(piece, new UiRect(u0, v0, u1 - u0, v1 - v0));
    }

    private static void Quad(in UiRect r, in UiRect uv)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        Gfx.Vertex(new Vector2(r.X, r.Y), new Vector2(uv.X, uv.Y));
        Gfx.Vertex(new Vector2(r.X, r.Bottom), new Vector2(uv.X, uv.Bottom));
        Gfx.Vertex(new Vector2(r.Right, r.Bottom), new Vector2(uv.Right, uv.Bottom));
        Gfx.Vertex(new Vector2(r.Right, r.Y), new Vector2(uv.Right, uv.Y));
    }

    private static bool Overlaps(in UiRect a, in UiRect b)
    {
        var cut = a.Intersect(b);
        return cut.Width > 0f && cut.Height > 0f;
    }

    // The cuts of a nine-slice along one axis: the two ends and a border in from each.
    private static float Split(float start, float end, float border, int cut) => cut switch
    {
        0 => start,
        1 => start + border,
        2 => end - border,
        _ => end,
    };

    // The shape's quarters meet in its middle, which fills the stretched parts.
    private static float Uv(float start, float size, int cut) => start + size * cut switch
    {
        0 => 0f,
        3 => 1f,
        _ => 0.5f,
    };
}
