using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Salon.Platform.Rendering;
using Texture = Salon.Platform.Rendering.Texture;

namespace Salon.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's CPU textures. A texture is uploaded the first time it is drawn and
/// again only when its version moved; copies not drawn for a while are released. Which of its
/// texels are worth drawing is found on a worker (see <see cref="TexelScans"/>). A picture the
/// game made ahead is scanned on the worker that made it and, once it is due to show soon,
/// uploaded a few at a time between frames, so the frame that first shows it finds it ready.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    // What uploading ahead may add to a frame: a list's pictures go up over a few frames.
    private static readonly TimeSpan AheadBudget = TimeSpan.FromMilliseconds(2);

    private readonly GpuCopies<Texture, Entry> _entries;
    private readonly TexelScans _scans = new();
    // Copies made last frame hold on to the pixels they were uploaded from, for a scan asked for then.
    private readonly List<Entry> _fresh = new();
    private readonly ConcurrentQueue<MadeAhead> _ahead = new();
    // Queued pictures whose pixels were read back on a worker, ready to go up.
    private readonly ConcurrentQueue<MadeAhead> _readBack = new();
    private int _readerRunning;
    // Textures kept off screen whose first upload is on its way through the queues, looked at one
    // at a time on one worker: many waiting side by side for their drawings would only pile up
    // threads and memory.
    private readonly ConditionalWeakTable<Texture, object> _looking = new();
    private static readonly object Queued = new();
    private readonly ConcurrentQueue<Texture> _toLook = new();
    private int _lookerRunning;

    public TextureCache()
    {
        _entries = new GpuCopies<Texture, Entry>(Unload);
        TexturesAhead.SetPresenter(LookAhead);
    }

    /// <summary>Bytes of texels held on the GPU (with a software renderer, in this process's memory).</summary>
    public long UploadedBytes { get; private set; }

    public void BeginFrame()
    {
        _entries.BeginFrame();
        foreach (var entry in _fresh) entry.Uploaded = null;
        _fresh.Clear();
        UploadAhead();
    }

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
    /// Keeps <paramref name="texture"/> on the GPU for a draw that shows nothing this frame, so it
    /// is ready, not uploaded in a rush, when it shows: one held or changed is uploaded now, a new
    /// one whose pixels are still to come (from the disk, or a drawing still under way) is read on a
    /// worker and uploaded ahead.
    /// </summary>
    public void Keep(Texture texture)
    {
        if (texture.PixelsHeld || _entries.Holds(texture)) Find(texture);
        else if (!_looking.TryGetValue(texture, out _))
        {
            _looking.Add(texture, Queued);
            _toLook.Enqueue(texture);
            if (Interlocked.Exchange(ref _lookerRunning, 1) == 0) ThreadPool.UnsafeQueueUserWorkItem(static cache => cache.LookAtKept(), this, preferLocal: false);
        }
    }

    private void LookAtKept()
    {
        while (true)
        {
            while (_toLook.TryDequeue(out var texture)) LookAhead(texture);
            Volatile.Write(ref _lookerRunning, 0);
            // One queued just as the looker stopped is taken up here, or by the Keep that queued it.
            if (_toLook.IsEmpty || Interlocked.Exchange(ref _lookerRunning, 1) == 1) return;
        }
    }

    /// <summary>Whether every texel of <paramref name="texture"/> is fully opaque, so it may be drawn without blending.</summary>
    public bool IsOpaque(Texture texture) => Scanned(texture).Opaque;

    /// <summary>
    /// The texels of <paramref name="texture"/> worth drawing, as blocks (see <see cref="TexelBlocks"/>):
    /// opaque and blended apart, or for <see cref="BlockKinds.All"/> joined into fewer.
    /// Only for a texture that never changed since it was first uploaded and whose scan is in;
    /// one that changes (paint) or is still being scanned is drawn whole.
    /// </summary>
    public ReadOnlySpan<TexelBlock> Blocks(Texture texture, BlockKinds kinds)
    {
        var scan = Scanned(texture);
        return kinds == BlockKinds.All ? scan.Visible : scan.Blocks;
    }

    /// <summary>
    /// How <paramref name="texture"/>'s texels are drawn this frame (see <see cref="Blocks"/>), as an
    /// object that changes when that does; null for one not on the GPU yet, which this does not upload.
    /// </summary>
    public object? ScanOf(Texture texture) => _entries.Holds(texture) ? Scanned(texture) : null;

    // A scan is taken up only at the first ask of a frame: the opaque blocks drawn ahead and the
    // blended ones drawn after them must come from the same one.
    private TexelScan Scanned(Texture texture)
    {
        var entry = Find(texture);
        if (entry.Scan == null && entry.Asked != _entries.Frame)
        {
            entry.Asked = _entries.Frame;
            entry.Scan = _scans.Find(texture, entry.Uploaded);
        }
        return entry.Scan ?? entry.Whole;
    }

    private Entry Find(Texture texture)
    {
        if (!_entries.TryGet(texture, out var entry)) entry = Add(texture, texture.Pixels, waiting: false);
        else if (entry.Version != texture.Version)
        {
            Update(entry.Gpu, texture);
            entry.Version = texture.Version;
            entry.Scan = entry.Whole;
        }
        return entry;
    }

    // The first upload, from pixels taken at the texture's version now.
    private Entry Add(Texture texture, Color32[] pixels, bool waiting)
    {
        var entry = new Entry
        {
            Gpu = Create(texture, pixels),
            Version = texture.Version,
            Filter = Filter(texture),
            Whole = TexelScan.Whole(texture.Version, texture.Width, texture.Height),
            Uploaded = pixels,
            Asked = _entries.Frame - 1,
            Waiting = waiting,
        };
        UploadedBytes += Bytes(entry.Gpu);
        _entries.Add(texture, entry);
        _fresh.Add(entry);
        // A drawing that never changes lives on the GPU alone; its pixels come back from the disk cache if read.
        texture.ReleasePixels();
        return entry;
    }

    // On the worker that made the picture: its pixels are read (waiting there for a drawing still
    // under way) and scanned, then dropped again and the picture queued for upload. They are read
    // once more, from the disk cache, just before it: holding every queued picture's pixels till
    // then would grow the heap for good. (The copies are looked up thread-safely; one released
    // meanwhile is only uploaded later.)
    private void LookAhead(Texture texture)
    {
        if (_entries.Holds(texture)) return;
        var version = texture.Version;
        var held = texture.PixelsHeld;
        Color32[] pixels;
        try
        {
            pixels = texture.Pixels;
        }
        catch (Exception)
        {
            // Left for the frame that shows it, which meets the fault where it always did.
            return;
        }
        _scans.ScanHere(texture, version, pixels);
        if (!held) texture.ReleasePixels();
        _ahead.Enqueue(new MadeAhead(new WeakReference<Texture>(texture), version));
    }

    private void UploadAhead()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < AheadBudget && _readBack.TryDequeue(out var read)) Upload(read);
        while (Volatile.Read(ref _readerRunning) == 0 && Stopwatch.GetElapsedTime(start) < AheadBudget && _ahead.TryDequeue(out var made))
        {
            // One gone needs nothing from here.
            if (!made.Texture.TryGetTarget(out var texture)) continue;
            if (texture.PixelsHeld) Upload(made);
            else ReadBack(made);
        }
    }

    private void Upload(in MadeAhead made)
    {
        // One gone, changed since, or drawn already needs nothing from here.
        if (!made.Texture.TryGetTarget(out var texture)) return;
        _looking.Remove(texture);
        if (texture.Version == made.Version && !_entries.Holds(texture)) Add(texture, texture.Pixels, waiting: true);
    }

    // Pixels dropped after the scan come back from the disk cache on a worker, one picture at a
    // time (a read takes some milliseconds): the frame only uploads them, and no more than one
    // queued picture's pixels are held at once.
    private void ReadBack(MadeAhead made)
    {
        Volatile.Write(ref _readerRunning, 1);
        ThreadPool.UnsafeQueueUserWorkItem(static state => state.Cache.ReadBackHere(state.Made), (Cache: this, Made: made), preferLocal: false);
    }

    private void ReadBackHere(MadeAhead made)
    {
        try
        {
            if (made.Texture.TryGetTarget(out var texture) && texture.Version == made.Version) _ = texture.Pixels;
        }
        catch (Exception)
        {
            // Left for the upload, which meets the fault where it always did.
        }
        _readBack.Enqueue(made);
        Volatile.Write(ref _readerRunning, 0);
    }

    public void Dispose()
    {
        TexturesAhead.SetPresenter(null);
        _entries.Clear();
    }

    private static Texture2D Create(Texture texture, Color32[] texels)
    {
        Texture2D gpu;
        fixed (Color32* pixels = texels)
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

    private void Unload(Entry entry)
    {
        UploadedBytes -= Bytes(entry.Gpu);
        Raylib.UnloadTexture(entry.Gpu);
    }

    private static long Bytes(Texture2D gpu) => 4L * gpu.Width * gpu.Height;

    private static TextureFilter Filter(Texture texture) => texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point;

    /// <summary>A picture made ahead, scanned at <see cref="Version"/>, waiting to be uploaded.</summary>
    private readonly record struct MadeAhead(WeakReference<Texture> Texture, int Version);

    private sealed class Entry : GpuCopy
    {
        public Texture2D Gpu;
        public int Version;
        public TextureFilter Filter;
        // Null until its scan is in; Whole once the texture changed.
        public TexelScan? Scan;
        public TexelScan Whole = null!;
        public int Asked;
        public Color32[]? Uploaded;
    }
}
