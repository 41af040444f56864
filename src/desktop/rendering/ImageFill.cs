using System.Numerics;
using Raylib_cs;
using Salon.Platform.Ui;
using Image = Salon.Platform.Ui.Image;

namespace Salon.Desktop.Rendering;

/// <summary>
/// The visible part of an image: whole, a horizontal slice (a rounded bar without a sprite), or a
/// radial sweep (a pie cut exactly along the rectangle's edges, or a circle sector for a round
/// image without a sprite).
/// </summary>
internal sealed class ImageFill
{
    private const int CircleSegments = 48;

    private readonly TextureCache _textures;
    private readonly Shapes _shapes;

    public ImageFill(TextureCache textures, Shapes shapes)
    {
        _textures = textures;
        _shapes = shapes;
    }

    /// <summary>
    /// Draws the image's fill; for a plain fill, <paramref name="hidden"/> is a part of its middle
    /// drawn otherwise and <paramref name="opaqueDrawn"/> says its opaque parts are drawn already.
    /// </summary>
    public void Draw(Image image, in UiRect rect, Color color, in UiRect hidden = default, bool opaqueDrawn = false)
    {
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f || color.A == 0) return;
        if (image.FillMethod == FillMethod.Radial360 && fill < 1f) DrawRadial(image, rect, fill, color);
        else DrawHorizontal(image, rect, image.FillMethod == FillMethod.Horizontal ? fill : 1f, color, hidden, opaqueDrawn);
    }

    private void DrawHorizontal(Image image, in UiRect rect, float fill, Color color, in UiRect hidden, bool opaqueDrawn)
    {
        var fromRight = image.FillOrigin == FillOrigin.Right;
        var width = rect.Width * fill;
        var x = fromRight ? rect.Right - width : rect.X;
        var shown = new UiRect(x, rect.Y, width, rect.Height);
        var sprite = image.Sprite;
        if (sprite == null)
        {
            _shapes.RoundedRect(shown, image.CornerRadius, color, hidden, opaqueDrawn);
            return;
        }
        // The fill cuts the region's texels as it cuts the rectangle; only the blocks that show are drawn.
        var r = sprite.Region;
        var cut = r.Width * fill;
        var min = new Vector2(fromRight ? r.X + r.Width - cut : r.X, r.Y);
        var max = new Vector2(fromRight ? r.X + r.Width : r.X + cut, r.Y + r.Height);
        var texture = sprite.Texture;
        var unitToCanvas = Matrix3x2.CreateScale(shown.Width, -shown.Height) * Matrix3x2.CreateTranslation(shown.X, shown.Bottom);
        SpriteQuads.Draw(_textures.Get(texture), color, _textures.Blocks(texture, BlockKinds.All), BlockKinds.All, min, max,
            new Vector2(texture.Width, texture.Height), unitToCanvas);
    }

    private void DrawRadial(Image image, in UiRect rect, float fill, Color color)
    {
        var start = OriginAngle(image.FillOrigin);
        var sweep = 360f * fill * (image.FillClockwise ? 1f : -1f);
        var centre = rect.Center;
        var round = image.Sprite == null && image.CornerRadius * 2f >= MathF.Min(rect.Width, rect.Height) - 0.5f;
        if (round)
        {
            var from = MathF.Min(start, start + sweep);
            Gfx.EndRun();
            Raylib.DrawCircleSector(centre, MathF.Min(rect.Width, rect.Height) / 2f, from, from + MathF.Abs(sweep), CircleSegments, color);
            return;
        }
        var (texture, white) = _shapes.White;
        var (u0, v0, u1, v1) = (white.X, white.Y, white.X, white.Y);
        if (image.Sprite != null)
        {
            texture = _textures.Get(image.Sprite.Texture);
            Uv(image.Sprite, out u0, out v0, out u1, out v1);
        }
        // Cut the sweep at the rectangle's corners so each piece lies on one edge: exact, few triangles.
        Span<float> stops = stackalloc float[6];
        var count = 0;
        stops[count++] = 0f;
        for (var corner = 0; corner < 4; corner++)
        {
            var along = Along(CornerAngle(rect, corner), start, sweep);
            if (along > 0f && along < MathF.Abs(sweep)) stops[count++] = along;
        }
        stops[count++] = MathF.Abs(sweep);
        stops[..count].Sort();
        var sign = MathF.Sign(sweep);
        Gfx.BeginTriangles(texture);
        Gfx.SetColor(color);
        var uvCentre = new Vector2((u0 + u1) / 2f, (v0 + v1) / 2f);
        for (var i = 0; i + 1 < count; i++)
        {
            var a = EdgePoint(rect, start + sign * stops[i]);
            var b = EdgePoint(rect, start + sign * stops[i + 1]);
            Gfx.Vertex(centre, uvCentre);
            Gfx.Vertex(a, UvAt(rect, a, u0, v0, u1, v1));
            Gfx.Vertex(b, UvAt(rect, b, u0, v0, u1, v1));
        }
        Gfx.End();
    }

    // Screen angles in degrees: 0 points right, 90 down (y grows downwards), so positive sweeps run clockwise.
    private static float OriginAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        FillOrigin.Left => 180f,
        _ => -90f,
    };

    private static float CornerAngle(in UiRect rect, int corner)
    {
        var dx = corner is 0 or 3 ? rect.Width / 2f : -rect.Width / 2f;
        var dy = corner < 2 ? rect.Height / 2f : -rect.Height / 2f;
        return MathF.Atan2(dy, dx) * (180f / MathF.PI);
    }

    /// <summary>How far along the sweep (in degrees, 0..360) <paramref name="angle"/> lies.</summary>
    private static float Along(float angle, float start, float sweep)
    {
        var delta = sweep >= 0f ? angle - start : start - angle;
        delta %= 360f;
        return delta < 0f ? delta + 360f : delta;
    }

    private static Vector2 EdgePoint(in UiRect rect, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        var hw = rect.Width / 2f;
        var hh = rect.Height / 2f;
        var tx = MathF.Abs(cos) > 1e-6f ? hw / MathF.Abs(cos) : float.MaxValue;
        var ty = MathF.Abs(sin) > 1e-6f ? hh / MathF.Abs(sin) : float.MaxValue;
        var t = MathF.Min(tx, ty);
        return rect.Center + new Vector2(cos, sin) * t;
    }

    private static Vector2 UvAt(in UiRect rect, Vector2 p, float u0, float v0, float u1, float v1)
    {
        var fx = rect.Width > 0f ? (p.X - rect.X) / rect.Width : 0f;
        var fy = rect.Height > 0f ? (p.Y - rect.Y) / rect.Height : 0f;
        return new Vector2(u0 + (u1 - u0) * fx, v1 - (v1 - v0) * fy);
    }

    private static void Uv(Salon.Platform.Rendering.Sprite sprite, out float u0, out float v0, out float u1, out float v1)
    {
        var t = sprite.Texture;
        var r = sprite.Region;
        u0 = (float)r.X / t.Width;
        u1 = (float)(r.X + r.Width) / t.Width;
        v0 = (float)r.Y / t.Height;
        v1 = (float)(r.Y + r.Height) / t.Height;
    }
}
