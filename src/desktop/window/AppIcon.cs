using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Salon.Game.Content.Ui;
using Texture = Salon.Platform.Rendering.Texture;

namespace Salon.Desktop.Window;

/// <summary>
/// The program's icon from its own art: on the window at start, and as the files a release
/// needs (PNG sizes for Linux, an .ico for Windows, an .icns for the macOS bundle).
/// </summary>
internal static unsafe class AppIcon
{
    public const string Name = "salon-days";
    private const int WindowSize = 64;
    private static readonly int[] PngSizes = [16, 32, 48, 64, 128, 256, 512, 1024];
    private static readonly int[] IcoSizes = [16, 32, 48, 64, 128, 256];
    private static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>The window's icon, drawn on a worker thread when the texture cache lacks it, for <see cref="SetOnWindow"/>.</summary>
    public static Texture Begin() => AppIconArt.Render(WindowSize);

    public static void SetOnWindow(Texture icon) => WithImage(icon, Raylib.SetWindowIcon);

    /// <summary>Writes png/salon-days-N.png, salon-days.ico and salon-days.icns under <paramref name="folder"/>.</summary>
    public static void WriteFiles(string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var pngFolder = Path.Combine(folder, "png");
        Directory.CreateDirectory(pngFolder);
        var pngs = new Dictionary<int, byte[]>();
        foreach (var size in PngSizes)
        {
            var path = Path.Combine(pngFolder, $"{Name}-{size}.png");
            var written = false;
            WithImage(AppIconArt.Render(size), image => written = Raylib.ExportImage(image, path));
            if (!written) throw new IOException($"could not write {path}");
            pngs[size] = File.ReadAllBytes(path);
        }
        File.WriteAllBytes(Path.Combine(folder, $"{Name}.ico"), Ico(pngs));
        File.WriteAllBytes(Path.Combine(folder, $"{Name}.icns"), Icns(pngs));
    }

    private static void WithImage(Texture texture, Action<Image> use)
    {
        var size = texture.Width;
        // The art's rows run bottom-up; images run top-down.
        var rows = new byte[size * size * 4];
        var source = MemoryMarshal.AsBytes(texture.Pixels.AsSpan());
        var stride = size * 4;
        for (var y = 0; y < size; y++) source.Slice(y * stride, stride).CopyTo(rows.AsSpan((size - 1 - y) * stride));
        fixed (byte* data = rows)
        {
            use(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    // An icon directory of PNG entries (read by Windows Vista and later); 256 is stored as 0.
    private static byte[] Ico(Dictionary<int, byte[]> pngs)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)IcoSizes.Length);
        var offset = 6 + 16 * IcoSizes.Length;
        foreach (var size in IcoSizes)
        {
            w.Write((byte)(size % 256));
            w.Write((byte)(size % 256));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(pngs[size].Length);
            w.Write(offset);
            offset += pngs[size].Length;
        }
        foreach (var size in IcoSizes) w.Write(pngs[size]);
        return stream.ToArray();
    }

    // Apple's icon family: big-endian lengths, each entry a whole PNG.
    private static byte[] Icns(Dictionary<int, byte[]> pngs)
    {
        using var stream = new MemoryStream();
        var length = 8 + IcnsEntries.Sum(e => 8 + pngs[e.Size].Length);
        WriteChunkHeader(stream, "icns", length);
        foreach (var (type, size) in IcnsEntries)
        {
            WriteChunkHeader(stream, type, 8 + pngs[size].Length);
            stream.Write(pngs[size]);
        }
        return stream.ToArray();
    }

    private static void WriteChunkHeader(Stream stream, string type, int length)
    {
        stream.Write(Encoding.ASCII.GetBytes(type));
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(size, length);
        stream.Write(size);
    }
}
