using Salon.Platform.Rendering;

namespace Salon.Desktop.Rendering;

/// <summary>A rectangle of texels worth drawing; <see cref="Opaque"/> when every texel sampled for it is fully opaque.</summary>
internal readonly record struct TexelBlock(RectInt Rect, bool Opaque);

/// <summary>
/// Where a texture has anything to show, as a few rectangles: the texture is cut into square
/// cells, cells whose texels (and the one-texel ring smooth sampling reaches into) are all
/// transparent are left out, and neighbouring cells of the same kind are joined into rows and
/// the rows into blocks. On a software rasteriser every transparent pixel costs as much as a
/// visible one, and a shine or a dress may leave three quarters of its box empty.
/// </summary>
internal static class TexelBlocks
{
    public const int CellSize = 16;

    private enum Cell : byte
    {
        Empty,
        Partial,
        Opaque,
    }

    /// <summary>
    /// The blocks of a <paramref name="width"/> × <paramref name="height"/> texture (row 0 first),
    /// opaque and blended ones apart; <paramref name="visible"/> gets the same texels joined into
    /// as few blocks as whether they show allows, for drawing all of them at once.
    /// </summary>
    public static TexelBlock[] Find(ReadOnlySpan<Color32> pixels, int width, int height, out TexelBlock[] visible)
    {
        visible = [];
        if (width <= 0 || height <= 0) return [];
        var columns = (width + CellSize - 1) / CellSize;
        var rows = (height + CellSize - 1) / CellSize;
        var cells = new Cell[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++) cells[row * columns + column] = Classify(pixels, width, height, column, row);
        }
        var blocks = Join(cells, columns, rows, width, height);
        // Whether a cell shows is all that counts when every block is drawn alike.
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] == Cell.Opaque) cells[i] = Cell.Partial;
        }
        visible = Join(cells, columns, rows, width, height);
        return blocks;
    }

    /// <summary>The whole texture as one block that blends (for a texture that changes while shown).</summary>
    public static TexelBlock[] Whole(int width, int height) => [new TexelBlock(new RectInt(0, 0, width, height), false)];

    private static Cell Classify(ReadOnlySpan<Color32> pixels, int width, int height, int column, int row)
    {
        var x0 = Math.Max(0, column * CellSize - 1);
        var x1 = Math.Min(width, (column + 1) * CellSize + 1);
        var y0 = Math.Max(0, row * CellSize - 1);
        var y1 = Math.Min(height, (row + 1) * CellSize + 1);
        var any = false;
        var all = true;
        for (var y = y0; y < y1; y++)
        {
            var line = pixels.Slice(y * width + x0, x1 - x0);
            foreach (var texel in line)
            {
                if (texel.A != 0) any = true;
                if (texel.A != 255) all = false;
            }
        }
        return all ? Cell.Opaque : any ? Cell.Partial : Cell.Empty;
    }

    // Runs of one kind along each row of cells, then runs that match the row below stacked into one block.
    private static TexelBlock[] Join(Cell[] cells, int columns, int rows, int width, int height)
    {
        var blocks = new List<(int Column, int Row, int Columns, int Rows, Cell Kind)>();
        var open = new List<int>();
        var next = new List<int>();
        for (var row = 0; row < rows; row++)
        {
            next.Clear();
            var column = 0;
            while (column < columns)
            {
                var kind = cells[row * columns + column];
                var end = column + 1;
                while (end < columns && cells[row * columns + end] == kind) end++;
                if (kind != Cell.Empty) next.Add(Extend(blocks, open, column, row, end - column, kind));
                column = end;
            }
            (open, next) = (next, open);
        }
        var result = new TexelBlock[blocks.Count];
        for (var i = 0; i < result.Length; i++)
        {
            var (c, r, cs, rs, kind) = blocks[i];
            var x = c * CellSize;
            var y = r * CellSize;
            result[i] = new TexelBlock(new RectInt(x, y, Math.Min(width, (c + cs) * CellSize) - x, Math.Min(height, (r + rs) * CellSize) - y), kind == Cell.Opaque);
        }
        return result;
    }

    // A run exactly under an open block of the row above grows that block; otherwise it starts one.
    private static int Extend(List<(int Column, int Row, int Columns, int Rows, Cell Kind)> blocks, List<int> open, int column, int row, int count, Cell kind)
    {
        foreach (var index in open)
        {
            var b = blocks[index];
            if (b.Column != column || b.Columns != count || b.Kind != kind) continue;
            blocks[index] = b with { Rows = b.Rows + 1 };
            return index;
        }
        blocks.Add((column, row, count, 1, kind));
        return blocks.Count - 1;
    }
}
