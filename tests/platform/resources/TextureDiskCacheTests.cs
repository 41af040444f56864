/*
 * Runs TextureDiskCache against a real temporary folder and checks when a texture is drawn, read
 * from its file or drawn again. A later run of the program is played by calling Open again on the
 * same folder and version. Many tests first write a file with WriteOnce, spoil it on disk, ask
 * again and finish with AssertReadsBackSound, which proves that a sound file was put back. The
 * evidence is the draw count in _draws, the cache's own counters and the lines in the log sink.
 * Draw and DrawSmooth count, while Expected, Other and Pattern build textures without counting.
 */
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Tests.Platform.TextureCaching;

public sealed class TextureDiskCacheTests : IDisposable
{
    private const string Key = "sprite|Swatch|5x3|100|rgba8";
    private const string Version = "test-1";
    /// <summary>
    /// The test framework makes a new instance per test, so the GUID gives each test a folder of
    /// its own and the counters start at zero.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "salon-cache-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();
    private int _draws;

    public TextureDiskCacheTests()
    {
        Directory.CreateDirectory(_data);
        // The sink is static, so the test's own log has to be in place before a cache is opened;
        // Dispose puts a fresh one there so that later lines don't land in this log.
        Log.Sink = _log;
    }

    public void Dispose()
    {
        Log.Sink = new MemoryLogSink();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void ADrawingIsWrittenOnceAndANewRunReadsItBackWithoutDrawing()
    {
        var first = TextureDiskCache.Open(_data, Version).GetOrMake(Key, "Swatch", Draw);
        var cache = TextureDiskCache.Open(_data, Version);
        var second = cache.GetOrMake(Key, "Swatch", Draw);

        Assert.Equal(1, _draws);
        // This must come before Pixels is read, because that read loads the texels from the file.
        Assert.False(second.PixelsHeld);
        Assert.Equal((first.Width, first.Height, first.Smooth), (second.Width, second.Height, second.Smooth));
        Assert.Equal(first.Pixels, second.Pixels);
        Assert.Equal((1, 0, 0), (cache.Read, cache.Drawn, cache.Redrawn));
        Assert.Empty(Directory.GetFiles(cache.Folder, "*.tmp"));
    }

    /// <summary>
    /// These changes keep the file's length, so the length alone cannot give the damage away. The
    /// "empty" case sets all bytes to zero rather than shortening the file. With the key starting
    /// at byte 24, byte 30 is its seventh character, and flipping 0x04 turns '|' (0x7C) into 'x'
    /// (0x78), a key of the same length.
    /// </summary>
    public static TheoryData<string, Action<byte[]>> HeaderDamage() => new()
    {
        { "empty", b => Array.Clear(b) },
        { "wrong magic", b => b[0] ^= 0x20 },
        { "other format", b => b[4] = 99 },
        { "width changed", b => b[8] ^= 0x01 },
        { "smooth flag flipped", b => b[16] ^= 0x01 },
        { "key changed", b => b[30] ^= 0x04 },
        { "header checksum changed", b => b[HeaderLength() - 1] ^= 0x80 },
    };

    [Theory]
    [MemberData(nameof(HeaderDamage))]
    public void AFileWithADamagedHeaderIsNeverTrustedButDrawnAndWrittenAgain(string damage, Action<byte[]> spoil)
    {
        var path = WriteOnce();
        var bytes = File.ReadAllBytes(path);
        spoil(bytes);
        File.WriteAllBytes(path, bytes);

        var cache = TextureDiskCache.Open(_data, Version);
        var texture = cache.GetOrMake(Key, "Swatch", Draw);

        // Checked before the pixels are read: a bad header is already noticed inside GetOrMake.
        // The first of the two draws is WriteOnce's, and the damage text names the failing case.
        Assert.True(_draws == 2, damage);
        Assert.Equal(Expected().Pixels, texture.Pixels);
        AssertReadsBackSound();
    }

    /// <summary>
    /// The header is kept whole unless the file is removed, so these cases rest on the length. An
    /// empty result tells the test to delete the file instead of writing one without bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> FileDamage() => new()
    {
        { "cut short", b => b[..^5] },
        { "cut to its header", b => b[..HeaderLength()] },
        { "bytes appended", b => [.. b, 1, 2, 3] },
        { "missing", _ => [] },
    };

    [Theory]
    [MemberData(nameof(FileDamage))]
    public void AFileOfTheWrongLengthIsDrawnAgain(string damage, Func<byte[], byte[]> spoil)
    {
        var path = WriteOnce();
        var bytes = spoil(File.ReadAllBytes(path));
        if (bytes.Length == 0) File.Delete(path);
        else File.WriteAllBytes(path, bytes);

        var texture = TextureDiskCache.Open(_data, Version).GetOrMake(Key, "Swatch", Draw);

        Assert.True(_draws == 2, damage);
        Assert.Equal(Expected().Pixels, texture.Pixels);
        AssertReadsBackSound();
    }

    /// <summary>
    /// The offsets count from the end of the header: 5 x 3 texels of four bytes make 60 bytes, so 0
    /// is the first, 59 the last and 7 lies between.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(59)]
    public void DamagedTexelsAreFoundWhenReadAndDrawnAgain(int texelByte)
    {
        var path = WriteOnce();
        var bytes = File.ReadAllBytes(path);
        bytes[HeaderLength() + texelByte] ^= 0x10;
        File.WriteAllBytes(path, bytes);

        var cache = TextureDiskCache.Open(_data, Version);
        var texture = cache.GetOrMake(Key, "Swatch", Draw);

        // Reading the pixels comes first because the header is sound, and texel damage shows up
        // when the texels are read. The redraw then brings _draws to 2 and Redrawn to 1.
        Assert.Equal(Expected().Pixels, texture.Pixels);
        Assert.Equal((2, 1), (_draws, cache.Redrawn));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("damaged"));
        AssertReadsBackSound();
    }

    [Fact]
    public void AFileWrittenForAnotherKeyUnderTheSameNameIsStaleAndReplaced()
    {
        var cache = TextureDiskCache.Open(_data, Version);
        var path = cache.PathFor(Key, "Swatch");
        // The other key has the same length and Other has the same size as Expected, so the stored
        // key is what tells this file from a right one. Other does not count, which leaves the one
        // draw asserted below.
        using (var file = File.Create(path)) TextureFile.Write(file, "sprite|Swatch|5x3|200|rgba8", Other());

        var texture = cache.GetOrMake(Key, "Swatch", Draw);

        Assert.Equal(1, _draws);
        Assert.Equal(Expected().Pixels, texture.Pixels);
        AssertReadsBackSound();
    }

    [Fact]
    public void ANewArtVersionStartsEmptyAndRemovesTheOldVersionsDrawings()
    {
        var old = TextureDiskCache.Open(_data, "old");
        old.GetOrMake(Key, "Swatch", Draw);
        // A sibling folder that is not a version's cache, to show that the clean-up on opening a
        // new version does not take everything under FolderName.
        var unrelated = Path.Combine(_data, TextureDiskCache.FolderName, "notes");
        Directory.CreateDirectory(unrelated);

        var cache = TextureDiskCache.Open(_data, Version);
        cache.GetOrMake(Key, "Swatch", Draw);

        Assert.Equal(2, _draws);
        Assert.False(Directory.Exists(old.Folder));
        Assert.True(Directory.Exists(unrelated));
    }

    [Fact]
    public void DifferentKeysOfOneNameAreKeptApart()
    {
        var cache = TextureDiskCache.Open(_data, Version);
        cache.GetOrMake(Key, "Swatch", Draw);
        cache.GetOrMake("sprite|Swatch|5x3|200|rgba8", "Swatch", Other);

        // Opened anew so that both textures have to come from disk; Read reaching 2 shows that
        // neither file replaced the other.
        var again = TextureDiskCache.Open(_data, Version);
        Assert.Equal(Expected().Pixels, again.GetOrMake(Key, "Swatch", Draw).Pixels);
        Assert.Equal(Other().Pixels, again.GetOrMake("sprite|Swatch|5x3|200|rgba8", "Swatch", Other).Pixels);
        Assert.Equal(2, again.Read);
    }

    [Fact]
    public void ADataFolderThatIsAFileMeansNoCacheButEveryDrawingStillWorks()
    {
        // A plain file stands where the data folder should be, so the cache can create nothing
        // below it.
        var file = Path.Combine(_data, "not-a-folder");
        File.WriteAllText(file, "x");

        var cache = TextureDiskCache.Open(file, Version);
        var first = cache.GetOrMake(Key, "Swatch", Draw);
        var second = cache.GetOrMake(Key, "Swatch", Draw);

        // Release succeeds without a file because the drawing can be repeated. Two asks for the
        // same key and this one return of the pixels give the three draws asserted below.
        Assert.True(first.ReleasePixels());
        LetTheCollectorTakeSoftHolds();
        Assert.Equal(Expected().Pixels, first.Pixels);

        Assert.False(cache.Writable);
        Assert.Equal(3, _draws);
        Assert.Equal(Expected().Pixels, second.Pixels);
        // Both asks went unwritten, yet one warning is logged, so an unwritable folder does not
        // flood the log.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("cannot be written", _log.Lines[^1].Text);
    }

    [Fact]
    public void AFolderThatStopsTakingFilesStopsTheWritingOnly()
    {
        var cache = TextureDiskCache.Open(_data, Version);
        // The folder is swapped for a file after Open has succeeded, so the failure first appears
        // while a drawing is being written. The second ask checks that the warning is not
        // repeated.
        Directory.Delete(cache.Folder, recursive: true);
        File.WriteAllText(cache.Folder, "in the way");

        var texture = cache.GetOrMake(Key, "Swatch", Draw);
        cache.GetOrMake("sprite|Other|5x3|100|rgba8", "Other", Other);

        Assert.Equal(Expected().Pixels, texture.Pixels);
        Assert.False(cache.Writable);
        Assert.Single(_log.Lines, l => l.Text.Contains("cannot be written"));
    }

    [Fact]
    public void ANewDrawingKeptOnDiskLetsItsPixelsGoAndTheyComeBackFromTheFileOrByDrawingAgain()
    {
        var cache = TextureDiskCache.Open(_data, Version);
        var texture = cache.GetOrMake(Key, "Swatch", Draw);

        Assert.False(texture.PixelsHeld);
        AssertShows(texture, Expected());
        // Releasing leaves a soft hold that could still answer the next read. The collection after
        // it forces that read to go to the file, which is why _draws stays at 1.
        Assert.True(texture.ReleasePixels());
        LetTheCollectorTakeSoftHolds();
        AssertShows(texture, Expected());
        Assert.Equal(1, _draws);

        // With the file gone as well, the pixels can come back only by drawing, and that redraw
        // also writes the file again.
        File.Delete(cache.PathFor(Key, "Swatch"));
        Assert.True(texture.ReleasePixels());
        LetTheCollectorTakeSoftHolds();
        AssertShows(texture, Expected());
        Assert.Equal(2, _draws);
        AssertReadsBackSound();
    }

    [Fact]
    public void ATextureChangedAfterItWasDrawnKeepsItsPixels()
    {
        var texture = TextureDiskCache.Open(_data, Version).GetOrMake(Key, "Swatch", Draw);
        texture.SetPixel(0, 0, new Color32(1, 2, 3));

        // After SetPixel neither the file nor a new drawing would give these pixels back, so
        // letting them go would lose the change.
        Assert.False(texture.CanReleasePixels);
        Assert.False(texture.ReleasePixels());
        Assert.Equal(new Color32(1, 2, 3), texture.GetPixel(0, 0));
    }

    [Fact]
    public void OnlyTemporaryFilesLeftLongAgoAreRemoved()
    {
        var cache = TextureDiskCache.Open(_data, Version);
        var abandoned = Path.Combine(cache.Folder, "Swatch-1.tex.a.tmp");
        var fresh = Path.Combine(cache.Folder, "Swatch-1.tex.b.tmp");
        File.WriteAllText(abandoned, "half");
        File.WriteAllText(fresh, "being written");
        // Age is what separates the two files: the fresh one might belong to a writer still at
        // work, so Open must leave it.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddDays(-1));

        TextureDiskCache.Open(_data, Version);

        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(fresh));
    }

    [Fact]
    public void ADrawingOfAKnownSizeIsDrawnAheadAndWrittenForALaterRun()
    {
        var cache = TextureDiskCache.Open(_data, Version);
        var texture = cache.GetOrMake(Key, "Swatch", 5, 3, DrawSmooth);

        // Width and height are given in the call, but Smooth is not, so its true value has to come
        // from the drawing itself.
        Assert.Equal((5, 3, true), (texture.Width, texture.Height, texture.Smooth));
        Assert.Equal(Other().Pixels, texture.Pixels);
        Assert.True(texture.ReleasePixels());
        Assert.Equal(Other().Pixels, texture.Pixels);
        var later = TextureDiskCache.Open(_data, Version);
        Assert.Equal(Other().Pixels, later.GetOrMake(Key, "Swatch", 5, 3, DrawSmooth).Pixels);
        // The tuple is read after all pixel reads: one draw in total, no redraw after the release,
        // and one file read by the later cache.
        Assert.Equal((1, 1, 0, 1), (_draws, cache.Drawn, cache.Redrawn, later.Read));
    }

    [Fact]
    public void ADrawingAheadKeptOnDiskIsHeldOnlySoftlyAndThenReadBackFromItsFile()
    {
        // Watches the drawn array without keeping it alive. The constructor needs some target, so
        // an empty array serves until the drawing sets the real one.
        var drawn = new WeakReference<Color32[]>([]);
        var cache = TextureDiskCache.Open(_data, Version);
        var texture = cache.GetOrMake(Key, "Swatch", 5, 3, () =>
        {
            var made = Other();
            drawn.SetTarget(made.Pixels);
            return made;
        });

        // Once drawn and written, nothing but the soft hold keeps the drawing: the collector may take it.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            LetTheCollectorTakeSoftHolds();
            // Both conditions are needed: the file shows that the drawing has run and was written,
            // and the lost target shows that no strong reference to its pixels is left.
            return File.Exists(cache.PathFor(Key, "Swatch")) && !drawn.TryGetTarget(out _);
        }, TimeSpan.FromSeconds(30)));
        AssertShows(texture, Other());
        Assert.Equal((1, 0), (cache.Drawn, cache.Redrawn));
    }

    [Fact]
    public void AFileOfAnotherSizeThanAskedForIsDrawnAgain()
    {
        WriteOnce();

        var cache = TextureDiskCache.Open(_data, Version);
        // The stored file is sound and has the right key but holds 5 x 3 texels, so the size asked
        // for, 4 x 3, is what rules it out.
        var texture = cache.GetOrMake(Key, "Swatch", 4, 3, () => Pattern(4, 3, 5, smooth: true));

        Assert.Equal(Pattern(4, 3, 5, smooth: true).Pixels, texture.Pixels);
        Assert.Equal((0, 1), (cache.Read, cache.Drawn));
    }

    [Fact]
    public void ADrawingAheadThatFailsThrowsWhereItsPixelsAreRead()
    {
        var texture = TextureDiskCache.Open(_data, Version).GetOrMake(Key, "Swatch", 5, 3, () => throw new InvalidOperationException("out of paint"));

        // GetOrMake has returned normally by now; the drawing's exception is kept and surfaces
        // with its own type and message when the pixels are read.
        var error = Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.Equal("out of paint", error.Message);
    }

    /// <summary>
    /// Leaves one sound file behind and counts one draw, which is why tests that force a redraw
    /// expect _draws to be 2.
    /// </summary>
    private string WriteOnce()
    {
        var cache = TextureDiskCache.Open(_data, Version);
        cache.GetOrMake(Key, "Swatch", Draw);
        return cache.PathFor(Key, "Swatch");
    }

    // A later run finds the rewritten file sound and does not draw again.
    private void AssertReadsBackSound()
    {
        // The count is taken before asking, so the check works whatever number of draws the test
        // has made so far.
        var draws = _draws;
        var cache = TextureDiskCache.Open(_data, Version);
        var texture = cache.GetOrMake(Key, "Swatch", Draw);
        Assert.Equal(Expected().Pixels, texture.Pixels);
        Assert.Equal((1, draws), (cache.Read, _draws));
    }

    /// <summary>
    /// The key sits between two fixed blocks of 24 bytes. Key has 27 characters of one byte each,
    /// so the header is 75 bytes long and the texels start at byte 75.
    /// </summary>
    private static int HeaderLength() => 24 + System.Text.Encoding.UTF8.GetByteCount(Key) + 24;

    // In a method of its own, so that no temporary of the test keeps the pixels it read alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void AssertShows(Texture texture, Texture expected) => Assert.Equal(expected.Pixels, texture.Pixels);

    /// <summary>
    /// The second collection picks up what finalizers run in between have let go.
    /// </summary>
    private static void LetTheCollectorTakeSoftHolds()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private Texture Draw()
    {
        Interlocked.Increment(ref _draws);
        return Expected();
    }

    private Texture DrawSmooth()
    {
        Interlocked.Increment(ref _draws);
        return Other();
    }

    /// <summary>
    /// Expected and Other share one size and differ in seed and Smooth, so a mix-up of the two
    /// shows in the pixels and not in the dimensions.
    /// </summary>
    private static Texture Expected() => Pattern(5, 3, 17, smooth: false);

    private static Texture Other() => Pattern(5, 3, 91, smooth: true);

    private static Texture Pattern(int width, int height, int seed, bool smooth)
    {
        var texture = new Texture(width, height, "Swatch") { Smooth = smooth };
        // The values vary with the index, so shifted or swapped texels are noticed. For seed 17
        // and i = 1 they are 17, 18, 254 and 40; at i = 7 the last product is 280, and the cast to
        // byte keeps 24.
        for (var i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = new Color32((byte)(i * seed), (byte)(i + seed), (byte)(255 - i), (byte)(i * 40));
        return texture;
    }
}
