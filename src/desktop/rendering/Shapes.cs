using Raylib_cs;
using Salon.Platform.Ui;

namespace Salon.Desktop.Rendering;

/// <summary>Rounded rectangles, their outlines and soft drop shadows in canvas pixels.</summary>
internal static class Shapes
{
    private const int CornerSegments = 10;
    private const int ShadowLayers = 5;

    public static void RoundedRect(in UiRect r, float radius, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0) return;
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var roundness = Roundness(r, radius);
        if (roundness <= 0f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, color);
    }

    public static void RoundedOutline(in UiRect r, float radius, float width, Color color)
    {
        if (width <= 0f || color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        // The line is centred on the edge in raylib; move it inside so it never leaves the rectangle.
        var inset = new Rectangle(r.X + width / 2f, r.Y + width / 2f, r.Width - width, r.Height - width);
        var roundness = Roundness(new UiRect(inset.X, inset.Y, inset.Width, inset.Height), MathF.Max(0f, radius - width / 2f));
        Raylib.DrawRectangleRoundedLinesEx(inset, roundness, CornerSegments, width, color);
    }

    /// <summary>A soft shadow below <paramref name="r"/>: layers that grow and fade.</summary>
    public static void Shadow(in UiRect r, float radius, float strength)
    {
        for (var i = ShadowLayers; i >= 1; i--)
        {
            var grow = i * 2f;
            var layer = new UiRect(r.X - grow / 2f, r.Y + 3f + grow / 3f, r.Width + grow, r.Height + grow / 2f);
            var alpha = (byte)Math.Clamp(strength * 255f * 0.07f, 0f, 255f);
            RoundedRect(layer, radius + grow / 2f, new Color((byte)61, (byte)44, (byte)92, alpha));
        }
    }

    // raylib's roundness is the corner radius relative to half the shorter side.
    private static float Roundness(in UiRect r, float radius)
    {
        var half = MathF.Min(r.Width, r.Height) / 2f;
        return half <= 0f ? 0f : Math.Clamp(radius / half, 0f, 1f);
    }
}
