using Salon.Platform.Rendering;

namespace Salon.Desktop.Rendering;

/// <summary>A rectangle of texels worth drawing; <see cref="Opaque"/> when every texel sampled for it is fully opaque.</summary>
internal readonly record struct TexelBlock(RectInt Rect, bool Opaque);

/// <summary>
/// Where a texture has anything to show, as a few rectangles: the texture is cut into square
/// cells, each empty (its texels and the one-texel ring smooth sampling reaches into are all
/// transparent), opaque or partly see-through, and the cells that show are covered by as few
/// rectangles as pays. On a software rasteriser a transparent pixel costs as much as a visible
/// one, but every extra quad costs more: its setup, binning and the half-covered pixel blocks
/// along its edges. So a rectangle takes in a few empty cells where that saves a quad.
/// </summary>
internal static class TexelBlocks
{
    public const int CellSize = 16;

    // How many empty cells a rectangle may take in to save one quad: under llvmpipe a quad (its
    // setup and binning on the drawing thread, the half-covered pixel blocks along its edges)
    // costs about as much as shading this many cells for nothing.
    private const int QuadCostInCells = 4;

    // An opaque rectangle smaller than this hides too little to pay for a quad of its own: it is drawn blended.
    private const int MinOccluderCells = 2 * QuadCostInCells;

    private enum Cell : byte
    {
        Empty,
        Partial,
        Opaque,
    }

    /// <summary>
    /// The blocks of a <paramref name="width"/> × <paramref name="height"/> texture (row 0 first),
    /// opaque and blended ones apart; <paramref name="visible"/> gets the texels that show covered
    /// without telling opaque from blended, for drawing all of them at once.
    /// </summary>
    public static TexelBlock[] Find(ReadOnlySpan<Color32> pixels, int width, int height, out TexelBlock[] visible)
    {
        visible = [];
        if (width <= 0 || height <= 0) return [];
        var grid = new Grid((width + CellSize - 1) / CellSize, (height + CellSize - 1) / CellSize, width, height);
        for (var row = 0; row < grid.Rows; row++)
        {
            for (var column = 0; column < grid.Columns; column++) grid.Cells[grid.Index(column, row)] = Classify(pixels, width, height, column, row);
        }
        var blocks = new List<TexelBlock>();
        // Opaque rectangles only of opaque cells; the small ones are not worth drawing apart.
        var taken = new bool[grid.Cells.Length];
        foreach (var rect in grid.Cover(taken, cell => cell == Cell.Opaque, free: _ => false))
        {
            if (rect.Columns * rect.Rows >= MinOccluderCells) blocks.Add(grid.Block(rect, opaque: true));
            else grid.Release(taken, rect, Cell.Partial);
        }
        foreach (var rect in grid.Cover(taken, cell => cell == Cell.Partial, free: cell => cell == Cell.Empty)) blocks.Add(grid.Block(rect, opaque: false));
        visible = grid.Cover(new bool[grid.Cells.Length], cell => cell != Cell.Empty, free: cell => cell == Cell.Empty)
            .Select(rect => grid.Block(rect, opaque: false)).ToArray();
        return blocks.ToArray();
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

    /// <summary>A rectangle of cells.</summary>
    private readonly record struct CellRect(int Column, int Row, int Columns, int Rows);

    private sealed class Grid(int columns, int rows, int width, int height)
    {
        public readonly int Columns = columns;
        public readonly int Rows = rows;
        public readonly Cell[] Cells = new Cell[columns * rows];

        public int Index(int column, int row) => row * Columns + column;

        /// <summary>
        /// Rectangles over every untaken cell that <paramref name="must"/> be drawn, taking in cells
        /// that are <paramref name="free"/> to draw where that saves quads; marks what they cover taken.
        /// Each grows from the first uncovered cell right, then row by row down while the row pays.
        /// </summary>
        public List<CellRect> Cover(bool[] taken, Func<Cell, bool> must, Func<Cell, bool> free)
        {
            var rects = new List<CellRect>();
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    var i = Index(column, row);
                    if (taken[i] || !must(Cells[i])) continue;
                    var end = RunEnd(taken, column, row, must, free);
                    var rowsTaken = 1;
                    while (row + rowsTaken < Rows && RowPays(taken, column, end, row + rowsTaken, must, free)) rowsTaken++;
                    var rect = new CellRect(column, row, end - column, rowsTaken);
                    Take(taken, rect, true);
                    rects.Add(rect);
                }
            }
            return rects;
        }

        /// <summary>Gives back a rectangle's cells as <paramref name="kind"/>, to be covered again.</summary>
        public void Release(bool[] taken, CellRect rect, Cell kind)
        {
            Take(taken, rect, false);
            for (var row = rect.Row; row < rect.Row + rect.Rows; row++)
            {
                for (var column = rect.Column; column < rect.Column + rect.Columns; column++) Cells[Index(column, row)] = kind;
            }
        }

        public TexelBlock Block(CellRect rect, bool opaque)
        {
            var x = rect.Column * CellSize;
            var y = rect.Row * CellSize;
            var right = Math.Min(width, (rect.Column + rect.Columns) * CellSize);
            var top = Math.Min(height, (rect.Row + rect.Rows) * CellSize);
            return new TexelBlock(new RectInt(x, y, right - x, top - y), opaque);
        }

        // Past the last cell that must be drawn before a run of free cells longer than a quad is worth.
        private int RunEnd(bool[] taken, int column, int row, Func<Cell, bool> must, Func<Cell, bool> free)
        {
            var end = column + 1;
            var gap = 0;
            for (var c = column + 1; c < Columns && gap < QuadCostInCells; c++)
            {
                var cell = Cells[Index(c, row)];
                if (taken[Index(c, row)] || !must(cell) && !free(cell)) break;
                if (must(cell))
                {
                    end = c + 1;
                    gap = 0;
                }
                else gap++;
            }
            return end;
        }

        // A row joins the rectangle when all of its span may be drawn, something in it must, and it wastes less than a quad costs.
        private bool RowPays(bool[] taken, int column, int end, int row, Func<Cell, bool> must, Func<Cell, bool> free)
        {
            var needed = 0;
            var wasted = 0;
            for (var c = column; c < end; c++)
            {
                var i = Index(c, row);
                if (taken[i]) return false;
                if (must(Cells[i])) needed++;
                else if (free(Cells[i])) wasted++;
                else return false;
            }
            return needed > 0 && wasted < QuadCostInCells;
        }

        private void Take(bool[] taken, CellRect rect, bool value)
        {
            for (var row = rect.Row; row < rect.Row + rect.Rows; row++)
            {
                for (var column = rect.Column; column < rect.Column + rect.Columns; column++) taken[Index(column, row)] = value;
            }
        }
    }
}
