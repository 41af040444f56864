/*
 * Checks resources that are made on worker threads before anyone loads them. One test makes a
 * batch ahead and watches which textures are shown to the presenter; the others register a factory
 * to run ahead and then load its result or its failure. Presenter, registry and log sink are
 * static, so they are replaced or cleared when a test ends.
 */
using System.Collections.Concurrent;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Tests.Platform.TextureCaching;

public sealed class ResourcesAheadTests : IDisposable
{
    public void Dispose()
    {
        TexturesAhead.SetPresenter(null);
        Resources.Clear();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ThePicturesOfAVisitMadeAheadForSoonAreShownToThePresenterOnTheWorker(bool showSoon)
    {
        var caller = Environment.CurrentManagedThreadId;
        var shown = new ConcurrentBag<(string Name, int Thread)>();
        TexturesAhead.SetPresenter(texture => shown.Add((texture.Name, Environment.CurrentManagedThreadId)));
        var texture = new Texture(8, 8, "bow");
        Resources.Register("Ahead/Bow", () => new Sprite(texture));
        Resources.Register("Ahead/Model", () => new Texture(8, 8, "model"));

        var made = await Resources.MakeAhead(["Ahead/Bow", "Ahead/Model", "Ahead/Missing"], showSoon);

        // Results come back in the order of the paths asked for. The missing path must not make
        // the batch fail.
        Assert.Same(texture, Assert.IsType<Sprite>(made[0]).Texture);
        if (!showSoon)
        {
            Assert.Empty(shown);
            return;
        }
        // Only the sprite's texture is shown; the bare texture \"model\" is made but not
        // presented. The call has already happened by the time the batch is awaited.
        var (name, thread) = Assert.Single(shown);
        Assert.Equal("bow", name);
        Assert.NotEqual(caller, thread);
    }

    [Fact]
    public async Task AResourceRegisteredAheadIsMadeOnAWorkerOnceAndLoadWaitsForIt()
    {
        var loader = Environment.CurrentManagedThreadId;
        var madeOn = -1;
        var makes = 0;
        using var release = new ManualResetEventSlim();
        Resources.RegisterAhead("Ahead/Clip", () =>
        {
            madeOn = Environment.CurrentManagedThreadId;
            Interlocked.Increment(ref makes);
            // Holds the factory until the test lets it go, so the load is sure to find the
            // resource unfinished. The time limit keeps a failing test from hanging forever.
            release.Wait(TimeSpan.FromSeconds(10));
            return "made";
        });

        // Load blocks while the factory runs, so it is called on another thread; here it would
        // stop the test from ever reaching the release.
        var waiting = Task.Run(() => Resources.Load<string>("Ahead/Clip"));
        Assert.False(waiting.IsCompleted);
        release.Set();

        Assert.Equal("made", await waiting);
        Assert.Equal("made", Resources.Load<string>("Ahead/Clip"));
        // Two loads, one make: the second is given the finished result.
        Assert.Equal(1, makes);
        Assert.NotEqual(loader, madeOn);
    }

    [Fact]
    public void AFactoryThatFailsAheadGivesNullAndAWarningWhenLoaded()
    {
        var log = new MemoryLogSink();
        Log.Sink = log;
        Resources.RegisterAhead("Ahead/Broken", () => throw new InvalidOperationException("no synth"));

        // The exception is thrown on the worker but does not reach the loader: it gets null, and
        // the message goes to the log as a warning.
        Assert.Null(Resources.Load<string>("Ahead/Broken"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no synth"));
        Log.Sink = new MemoryLogSink();
    }
}
