/*
 * Each block is stamped by repeated DrawLines passes, first the shifted outline copies and then
 * the fill, and each pass places its lines and walks their glyphs from left to right. Line breaks
 * and widths come from the caller, so text too big for the box spills out of it. A drawn block
 * closes the current Gfx run.
 */
using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Fonts;
using Salon.Platform.Rendering;
using Salon.Platform.Ui;
using Color = Raylib_cs.Color;

namespace Salon.Desktop.Rendering;

/// <summary>Draws laid-out lines of code points with the game's font, with an optional outline.</summary>
internal sealed class TextPainter
{
    /// <summary>
    /// The diagonals use 0.7, about 1/√2, so their copies land nearly as far out (0.99) as the
    /// straight ones.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    };

    private readonly FontLibrary _fonts;

    public TextPainter(FontLibrary fonts) => _fonts = fonts;

    /// <summary>
    /// Draws <paramref name="lines"/> (measured at <paramref name="layoutSize"/>) inside the box at
    /// <paramref name="fontSize"/> pixels, aligned horizontally and vertically.
    /// </summary>
    public void DrawBlock(ReadOnlySpan<int> text, IReadOnlyList<TextLine> lines, float layoutSize, in UiRect box,
        float fontSize, float lineHeight, bool bold, TextAlignment alignment, VerticalAlignment vertical,
        Color color, float outlineWidth, Color outlineColor)
    {
        if (fontSize <= 0.5f || lines.Count == 0) return;
        if (outlineWidth > 0f && outlineColor.A > 0)
        {
            // Outline copies go down before the fill, which then covers their middles and leaves
            // only the rim.
            foreach (var direction in OutlineDirections)
            {
                var shifted = new UiRect(box.X + direction.X * outlineWidth, box.Y + direction.Y * outlineWidth, box.Width, box.Height);
                DrawLines(text, lines, layoutSize, shifted, fontSize, lineHeight, bold, alignment, vertical, outlineColor);
            }
        }
        DrawLines(text, lines, layoutSize, box, fontSize, lineHeight, bold, alignment, vertical, color);
        // World text may be followed by a flush or a mesh of its own.
        Gfx.EndRun();
    }

    private void DrawLines(ReadOnlySpan<int> text, IReadOnlyList<TextLine> lines, float layoutSize, in UiRect box,
        float fontSize, float lineHeight, bool bold, TextAlignment alignment, VerticalAlignment vertical, Color color)
    {
        var face = _fonts.Face(fontSize, bold);
        // Line widths scale linearly from the layout size: 100 measured at 20 becomes 150 at 30.
        // Without a positive layout size they are used unscaled, which avoids dividing by zero.
        var widthScale = layoutSize > 0f ? fontSize / layoutSize : 1f;
        var blockHeight = lines.Count * lineHeight;
        var y = vertical switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => box.Bottom - blockHeight,
            _ => box.Y + (box.Height - blockHeight) / 2f,
        };
        // Centres the glyphs in their line: height 30 with size 24 starts them 3 lower.
        var glyphTop = (lineHeight - fontSize) / 2f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var width = line.Width * widthScale;
            var x = alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Right => box.Right - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            var origin = new Vector2(x, y + l * lineHeight + glyphTop);
            for (var i = line.Start; i < line.Start + line.Count; i++)
            {
                // DrawGlyph returns the advance to the next glyph; the scaled width only decided
                // where the line starts.
                origin.X += face.DrawGlyph(text[i], origin, fontSize, color);
            }
        }
    }
}
