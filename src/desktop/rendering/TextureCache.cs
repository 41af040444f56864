using Raylib_cs;
using Salon.Platform.Rendering;
using Texture = Salon.Platform.Rendering.Texture;

namespace Salon.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's CPU textures. A texture is uploaded the first time it is drawn and
/// again only when its version moved; copies not drawn for a while are released.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly GpuCopies<Texture, Entry> _entries;

    public TextureCache() => _entries = new GpuCopies<Texture, Entry>(Unload);

    /// <summary>Bytes of texels held on the GPU (with a software renderer, in this process's memory).</summary>
    public long UploadedBytes { get; private set; }

    public void BeginFrame() => _entries.BeginFrame();

    public void ReleaseCollected() => _entries.ReleaseCollected();

    /// <summary>The GPU texture id for <paramref name="texture"/>, uploading it if it changed.</summary>
    public uint Get(Texture texture) => Get(texture, texelPerPixel: false);

    /// <summary>
    /// The GPU texture id for a draw of <paramref name="texture"/>; <paramref name="texelPerPixel"/>
    /// when the draw lays its texels one to one on whole pixels, where nearest sampling shows
    /// exactly what smooth sampling would and costs a software rasteriser about a third less.
    /// </summary>
    public uint Get(Texture texture, bool texelPerPixel)
    {
        var entry = Find(texture);
        var filter = texelPerPixel ? TextureFilter.Point : Filter(texture);
        if (entry.Filter != filter)
        {
            // What is queued with the old filter goes out first.
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureFilter(entry.Gpu, filter);
            entry.Filter = filter;
        }
        return entry.Gpu.Id;
    }

    /// <summary>
    /// Keeps <paramref name="texture"/> on the GPU (uploading it if it is new or changed) for a
    /// draw that shows nothing this frame, so it is ready, not uploaded in a rush, when it shows.
    /// </summary>
    public void Keep(Texture texture) => Find(texture);

    /// <summary>Whether every texel of <paramref name="texture"/> is fully opaque, so it may be drawn without blending.</summary>
    public bool IsOpaque(Texture texture) => Find(texture).Opaque;

    /// <summary>
    /// The texels of <paramref name="texture"/> worth drawing, as blocks (see <see cref="TexelBlocks"/>):
    /// opaque and blended apart, or for <see cref="BlockKinds.All"/> joined into fewer.
    /// Only for a texture that never changed since it was first uploaded; one that changes (paint)
    /// is drawn whole.
    /// </summary>
    public ReadOnlySpan<TexelBlock> Blocks(Texture texture, BlockKinds kinds)
    {
        var entry = Find(texture);
        return kinds == BlockKinds.All ? entry.Visible : entry.Blocks;
    }

    private Entry Find(Texture texture)
    {
        if (!_entries.TryGet(texture, out var entry))
        {
            entry = new Entry { Gpu = Create(texture), Version = texture.Version, Filter = Filter(texture) };
            UploadedBytes += Bytes(entry.Gpu);
            Scan(texture, entry);
            _entries.Add(texture, entry);
            // A drawing that never changes lives on the GPU alone; its pixels come back from the disk cache if read.
            texture.ReleasePixels();
        }
        else if (entry.Version != texture.Version)
        {
            Update(entry.Gpu, texture);
            entry.Version = texture.Version;
            entry.Opaque = false;
            entry.Blocks = TexelBlocks.Whole(texture.Width, texture.Height);
            entry.Visible = entry.Blocks;
        }
        return entry;
    }

    public void Dispose() => _entries.Clear();

    private Texture2D Create(Texture texture)
    {
        Texture2D gpu;
        fixed (Color32* pixels = texture.Pixels)
        {
            // Row 0 of the game's pixels is the bottom row: uploaded as is, v = 0 is the bottom.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // All of it went up: only later changes are sent again.
        texture.TakeChangedRows(out _, out _);
        Raylib.SetTextureFilter(gpu, Filter(texture));
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Sends the rows that changed since the last upload (a stroke of paint touches a few); one contiguous run of the pixels.</summary>
    private static void Update(Texture2D gpu, Texture texture)
    {
        if (!texture.TakeChangedRows(out var first, out var last)) (first, last) = (0, texture.Height - 1);
        var rows = new Rectangle(0, first, texture.Width, last - first + 1);
        fixed (Color32* pixels = &texture.Pixels[first * texture.Width]) Raylib.UpdateTextureRec(gpu, rows, pixels);
    }

    private static void Scan(Texture texture, Entry entry)
    {
        entry.Blocks = TexelBlocks.Find(texture.Pixels, texture.Width, texture.Height, out entry.Visible);
        entry.Opaque = entry.Blocks.Length > 0 && Array.TrueForAll(entry.Blocks, block => block.Opaque);
    }

    private void Unload(Entry entry)
    {
        UploadedBytes -= Bytes(entry.Gpu);
        Raylib.UnloadTexture(entry.Gpu);
    }

    private static long Bytes(Texture2D gpu) => 4L * gpu.Width * gpu.Height;

    private static TextureFilter Filter(Texture texture) => texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point;

    private sealed class Entry : GpuCopy
    {
        public Texture2D Gpu;
        public int Version;
        public TextureFilter Filter;
        public bool Opaque;
        public TexelBlock[] Blocks = [];
        public TexelBlock[] Visible = [];
    }
}
