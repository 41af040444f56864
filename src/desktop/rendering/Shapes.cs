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
    private const int OutlineSegments = 10;
    private const float ShadowBlur = 10f;
    private const float ShadowDrop = 4f;
    private const float ShadowAlpha = 0.22f;
    private static readonly Color ShadowTint = new((byte)61, (byte)44, (byte)92, (byte)255);

    private readonly ShapeTextures _textures;

    public Shapes(ShapeTextures textures) => _textures = textures;

    /// <summary>A rounded rectangle; <paramref name="hidden"/> is a part that opaque drawing will cover (default: none).</summary>
    public void RoundedRect(in UiRect r, float radius, Color color, in UiRect hidden = default)
    {
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0) return;
        // Without corners only the middle is left, cut around the hidden part like any middle.
        var corner = Corner(r, radius);
        NineSlice(_textures.Disc.Id, r, corner < 0.5f ? 0f : corner, color, hidden);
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

    public void RoundedOutline(in UiRect r, float radius, float width, Color color)
    {
        if (width <= 0f || color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        // raylib centres the line on the edge; move it inside so it never leaves the rectangle.
        var inset = new Rectangle(r.X + width / 2f, r.Y + width / 2f, r.Width - width, r.Height - width);
        var half = MathF.Min(inset.Width, inset.Height) / 2f;
        var roundness = half <= 0f ? 0f : Math.Clamp((radius - width / 2f) / half, 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(inset, roundness, OutlineSegments, width, color);
    }

    /// <summary>A soft shadow a little below <paramref name="r"/>; <paramref name="strength"/> scales its darkness.</summary>
    public void Shadow(in UiRect r, float radius, float strength, in UiRect hidden = default)
    {
        if (r.Width <= 0f || r.Height <= 0f || strength <= 0f) return;
        var area = ShadowArea(r, radius, out var border);
        NineSlice(_textures.Soft.Id, area, border, ShadowTint with { A = ShadowOpacity(strength) }, hidden);
    }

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

    private static void NineSlice(uint texture, in UiRect r, float border, Color color, in UiRect hidden)
    {
        border = MathF.Min(border, MathF.Min(r.Width, r.Height) / 2f);
        // Nine cells, the middle one in up to four pieces.
        Rlgl.CheckRenderBatchLimit(48);
        Gfx.BeginQuads(texture);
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
                if (row == 1 && column == 1) Centre(cell, hidden);
                else Cell(cell, Uv(column), Uv(row), Uv(column + 1), Uv(row + 1));
            }
        }
        Gfx.End();
    }

    // The middle samples one texel everywhere, so any piece of it may be drawn: all but the hidden part.
    private static void Centre(in UiRect cell, in UiRect hidden)
    {
        var cut = cell.Intersect(hidden);
        if (cut.Width <= 0f || cut.Height <= 0f)
        {
            Cell(cell, 0.5f, 0.5f, 0.5f, 0.5f);
            return;
        }
        Cell(new UiRect(cell.X, cell.Y, cell.Width, cut.Y - cell.Y), 0.5f, 0.5f, 0.5f, 0.5f);
        Cell(new UiRect(cell.X, cut.Bottom, cell.Width, cell.Bottom - cut.Bottom), 0.5f, 0.5f, 0.5f, 0.5f);
        Cell(new UiRect(cell.X, cut.Y, cut.X - cell.X, cut.Height), 0.5f, 0.5f, 0.5f, 0.5f);
        Cell(new UiRect(cut.Right, cut.Y, cell.Right - cut.Right, cut.Height), 0.5f, 0.5f, 0.5f, 0.5f);
    }

    private static void Cell(in UiRect r, float u0, float v0, float u1, float v1)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        Gfx.Vertex(new Vector2(r.X, r.Y), new Vector2(u0, v0));
        Gfx.Vertex(new Vector2(r.X, r.Bottom), new Vector2(u0, v1));
        Gfx.Vertex(new Vector2(r.Right, r.Bottom), new Vector2(u1, v1));
        Gfx.Vertex(new Vector2(r.Right, r.Y), new Vector2(u1, v0));
    }

    // The cuts of a nine-slice along one axis: the two ends and a border in from each.
    private static float Split(float start, float end, float border, int cut) => cut switch
    {
        0 => start,
        1 => start + border,
        2 => end - border,
        _ => end,
    };

    // The texture's quarters meet in its middle, which fills the stretched parts.
    private static float Uv(int cut) => cut switch
    {
        0 => 0f,
        3 => 1f,
        _ => 0.5f,
    };
}
