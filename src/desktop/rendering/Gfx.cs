using System.Numerics;
using Raylib_cs;
using SalonColor = Salon.Platform.Rendering.Color;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Thin helpers over rlgl's immediate batch: textured quads and triangles straight into the
/// batch, no per-call allocation. Rectangles (<see cref="Rect"/>: glyphs, plain fills) of one
/// texture in a row share one open run, so each costs its vertices and nothing more; whoever
/// draws next any other way, or flushes the batch, ends the run first (<see cref="EndRun"/>).
/// </summary>
internal static class Gfx
{
    private const int TrianglesMode = 0x0004;
    private const int QuadsMode = 0x0007;

    private static bool _blendOff;
    private static bool _runOpen;
    private static uint _runTexture;

    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    /// <summary>
    /// Switches blending off for opaque drawing (each pixel written, never read back) or on again;
    /// only a change flushes the batch.
    /// </summary>
    public static void SetOpaque(bool opaque)
    {
        if (opaque == _blendOff) return;
        EndRun();
        Rlgl.DrawRenderBatchActive();
        if (opaque) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        _blendOff = opaque;
    }

    public static Color ToRaylib(SalonColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Color ToRaylib(SalonColor c, float alpha) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    // rlBegin forgets the texture when the draw mode changes, so it is set on both sides.
    public static void BeginQuads(uint texture) => Begin(QuadsMode, texture);

    public static void BeginTriangles(uint texture) => Begin(TrianglesMode, texture);

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void SetColor(Color c) => Rlgl.Color4ub(c.R, c.G, c.B, c.A);

    public static void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    /// <summary>One quad, corners in drawing order top-left, bottom-left, bottom-right, top-right.</summary>
    public static void Quad(uint texture, Color color, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
        Vector2 uvTl, Vector2 uvBl, Vector2 uvBr, Vector2 uvTr)
    {
        BeginQuads(texture);
        SetColor(color);
        Corners(tl, bl, br, tr, uvTl, uvBl, uvBr, uvTr);
        End();
    }

    /// <summary>Ends the run of single quads, if one is open: before the batch is flushed or drawn into otherwise.</summary>
    public static void EndRun()
    {
        if (!_runOpen) return;
        _runOpen = false;
        End();
    }

    /// <summary>
    /// An axis-aligned rectangle (y down) showing the texture region u0..u1, v0 (bottom) .. v1 (top),
    /// in the open run of its texture.
    /// </summary>
    public static void Rect(uint texture, Color color, float x, float y, float w, float h, float u0, float v0, float u1, float v1)
    {
        if (!_runOpen || _runTexture != texture)
        {
            BeginQuads(texture);
            _runOpen = true;
            _runTexture = texture;
        }
        SetColor(color);
        Corners(new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y),
            new Vector2(u0, v1), new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1));
    }

    private static void Corners(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uvTl, Vector2 uvBl, Vector2 uvBr, Vector2 uvTr)
    {
        Vertex(tl, uvTl);
        Vertex(bl, uvBl);
        Vertex(br, uvBr);
        Vertex(tr, uvTr);
    }

    private static void Begin(int mode, uint texture)
    {
        EndRun();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    private static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0f, 255f);
}
