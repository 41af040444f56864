using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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

    // A texel's alpha, read as a little-endian 32-bit word.
    private const uint AlphaBits = 0xFF000000u;

    private enum Cell : byte
    {
        Empty,
        Partial,
        Opaque,
    }

    // Sets of cell kinds, as bits.
    private const int EmptyCells = 1 << (int)Cell.Empty;
    private const int PartialCells = 1 << (int)Cell.Partial;
    private const int OpaqueCells = 1 << (int)Cell.Opaque;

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
        foreach (var rect in grid.Cover(taken, must: OpaqueCells, free: 0))
        {
            if (rect.Columns * rect.Rows >= MinOccluderCells) blocks.Add(grid.Block(rect, opaque: true));
            else grid.Release(taken, rect, Cell.Partial);
        }
        foreach (var rect in grid.Cover(taken, must: PartialCells, free: EmptyCells)) blocks.Add(grid.Block(rect, opaque: false));
        var shown = grid.Cover(new bool[grid.Cells.Length], must: PartialCells | OpaqueCells, free: EmptyCells);
        visible = new TexelBlock[shown.Count];
        for (var i = 0; i < visible.Length; i++) visible[i] = grid.Block(shown[i], opaque: false);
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
        var texels = MemoryMarshal.Cast<Color32, uint>(pixels);
        return Vector128.IsHardwareAccelerated && x1 - x0 >= Vector128<uint>.Count
            ? ClassifyVectors(texels, width, x0, x1, y0, y1)
            : ClassifyTexels(texels, width, x0, x1, y0, y1);
    }

    // The alpha bits of every texel ORed (any shows) and ANDed (all opaque), a vector at a time and
    // reduced only at the end; a mix settles it early. The last vector of a line may overlap the one
    // before it, which ORing and ANDing do not mind. Fixed-width vectors, as the build precompiles
    // them: code on the machine-sized kind would first run unoptimised, on the loading screen.
    private static Cell ClassifyVectors(ReadOnlySpan<uint> texels, int width, int x0, int x1, int y0, int y1)
    {
        var alpha = Vector128.Create(AlphaBits);
        var any = Vector128<uint>.Zero;
        var all = alpha;
        var last = x1 - x0 - Vector128<uint>.Count;
        for (var y = y0; y < y1; y++)
        {
            var line = texels.Slice(y * width + x0, x1 - x0);
            for (var i = 0; i < last; i += Vector128<uint>.Count) Accumulate(Vector128.Create(line[i..]) & alpha, ref any, ref all);
            Accumulate(Vector128.Create(line[last..]) & alpha, ref any, ref all);
            if (any != Vector128<uint>.Zero && all != alpha) return Cell.Partial;
        }
        return all == alpha ? Cell.Opaque : any != Vector128<uint>.Zero ? Cell.Partial : Cell.Empty;
    }

    private static void Accumulate(Vector128<uint> alphas, ref Vector128<uint> any, ref Vector128<uint> all)
    {
        any |= alphas;
        all &= alphas;
    }

    private static Cell ClassifyTexels(ReadOnlySpan<uint> texels, int width, int x0, int x1, int y0, int y1)
    {
        var any = 0u;
        var all = AlphaBits;
        for (var y = y0; y < y1; y++)
        {
            foreach (var texel in texels.Slice(y * width + x0, x1 - x0))
            {
                any |= texel & AlphaBits;
                all &= texel & AlphaBits;
            }
            if (any != 0 && all != AlphaBits) return Cell.Partial;
        }
        return all == AlphaBits ? Cell.Opaque : any != 0 ? Cell.Partial : Cell.Empty;
    }

    private static bool In(int set, Cell cell) => (set & (1 << (int)cell)) != 0;

    /// <summary>A rectangle of cells.</summary>
    private readonly record struct CellRect(int Column, int Row, int Columns, int Rows);

    private sealed class Grid(int columns, int rows, int width, int height)
    {
        public readonly int Columns = columns;
        public readonly int Rows = rows;
        public readonly Cell[] Cells = new Cell[columns * rows];

        public int Index(int column, int row) => row * Columns + column;

        /// <summary>
        /// Rectangles over every untaken cell of a kind in <paramref name="must"/>, taking in cells of
        /// a kind in <paramref name="free"/> where that saves quads; marks what they cover taken.
        /// Each grows from the first uncovered cell right, then row by row down while the row pays.
        /// </summary>
        public List<CellRect> Cover(bool[] taken, int must, int free)
        {
            var rects = new List<CellRect>();
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    var i = Index(column, row);
                    if (taken[i] || !In(must, Cells[i])) continue;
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
        private int RunEnd(bool[] taken, int column, int row, int must, int free)
        {
            var end = column + 1;
            var gap = 0;
            for (var c = column + 1; c < Columns && gap < QuadCostInCells; c++)
            {
                var cell = Cells[Index(c, row)];
                if (taken[Index(c, row)] || !In(must | free, cell)) break;
                if (In(must, cell))
                {
                    end = c + 1;
                    gap = 0;
                }
                else gap++;
            }
            return end;
        }

        // A row joins the rectangle when all of its span may be drawn, something in it must, and it wastes less than a quad costs.
        private bool RowPays(bool[] taken, int column, int end, int row, int must, int free)
        {
            var needed = 0;
            var wasted = 0;
            for (var c = column; c < end; c++)
            {
                var i = Index(c, row);
                if (taken[i]) return false;
                if (In(must, Cells[i])) needed++;
                else if (In(free, Cells[i])) wasted++;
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
