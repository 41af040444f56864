using Raylib_cs;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Lets opaque pixels hide what lies under them before it is drawn. Every draw of a frame takes
/// a layer, later layers nearer; whatever is drawn while a layer is open lands at that layer's
/// depth, however raylib would place it. A frame first draws its opaque parts nearest first,
/// writing depth (<see cref="BeginOccluders"/>), then everything else in painting order against
/// that depth (<see cref="BeginLayers"/>): a pixel an opaque part nearer to the eye covers is
/// never shaded at all, which on a software rasteriser is where a frame's time goes.
/// </summary>
internal static class DepthLayers
{
    // raylib's 2D projection keeps eye depths from -1 (far) to 0 (near).
    private const float Far = -1f;
    private const float Step = 1f / 65536f;

    /// <summary>Draws from here on land at <paramref name="layer"/>'s depth, until <see cref="Close"/>.</summary>
    public static void Open(int layer)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(0f, 0f, MathF.Min(Far + (layer + 1) * Step, -Step));
        // Depths raylib or a mesh bring along are flattened onto the layer.
        Rlgl.Scalef(1f, 1f, 0f);
    }

    public static void Close() => Rlgl.PopMatrix();

    /// <summary>Opaque parts, drawn without blending and nearest first, each recording its depth.</summary>
    public static void BeginOccluders()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Gfx.SetOpaque(true);
    }

    /// <summary>The rest in painting order: each pixel is shaded only where no nearer opaque part lies.</summary>
    public static void BeginLayers()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
    }
}
