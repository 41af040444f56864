/*
 * Exercises the cache that ties a GPU copy to the object it was made from. Each test adds copies,
 * advances frames with BeginFrame or sweeps with ReleaseCollected, and reads the names gathered by
 * the unload callback to see what was released and in which order. TryGet counts as drawing a
 * copy, while Holds only looks, so which of the two a test calls changes how the copy ages.
 */
using System.Runtime.CompilerServices;
using Salon.Desktop.Rendering;

namespace Salon.Tests.Desktop;

/// <summary>The renderer's GPU copies never keep alive what they copy, and go once it is gone or long undrawn.</summary>
public sealed class GpuCopiesTests
{
    private readonly List<string> _unloaded = new();
    private readonly GpuCopies<object, Copy> _copies;

    public GpuCopiesTests() => _copies = new GpuCopies<object, Copy>(copy => _unloaded.Add(copy.Name));

    [Fact]
    public void TheCopyOfWhatTheGameLetGoOfIsReleasedAfterTheCollection()
    {
        var kept = new object();
        _copies.Add(kept, new Copy("kept"));
        var dropped = CopyOfSomethingDropped();

        // The object has to be really collected before the sweep, since ReleaseCollected can only
        // act on what the collector has already taken.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        _copies.ReleaseCollected();

        // Confirms that the original is gone, so the unload below is due to its collection.
        Assert.False(dropped.TryGetTarget(out _));
        Assert.Equal(["dropped"], _unloaded);
        Assert.True(_copies.TryGet(kept, out var copy));
        Assert.Equal("kept", copy.Name);
    }

    [Fact]
    public void ACopyLongUndrawnIsReleasedAndOneDrawnStays()
    {
        var drawn = new object();
        var idle = new object();
        _copies.Add(drawn, new Copy("drawn"));
        _copies.Add(idle, new Copy("idle"));

        for (var frame = 0; frame < 1300; frame++)
        {
            _copies.BeginFrame();
            // Fetching the copy in every frame keeps its age at zero, while the idle one grows old
            // beside it.
            Assert.True(_copies.TryGet(drawn, out _));
        }

        Assert.Equal(["idle"], _unloaded);
        Assert.False(_copies.TryGet(idle, out _));
        // Keeps the original reachable to the end, so age alone can explain the release of its
        // copy.
        GC.KeepAlive(idle);
    }

    [Fact]
    public void ACopyMadeAheadWaitsUndrawnForItsFirstDrawThenAgesLikeAnyOther()
    {
        var waiting = new object();
        _copies.Add(waiting, new Copy("waiting") { Waiting = true });

        for (var frame = 0; frame < 1300; frame++) _copies.BeginFrame();
        Assert.Empty(_unloaded);
        // Uses Holds because TryGet would count as the first draw and end the waiting.
        Assert.True(_copies.Holds(waiting));

        // This first draw ends the waiting, so the same 1300 frames that left the copy alone
        // before now release it.
        Assert.True(_copies.TryGet(waiting, out _));
        for (var frame = 0; frame < 1300; frame++) _copies.BeginFrame();
        Assert.Equal(["waiting"], _unloaded);
        GC.KeepAlive(waiting);
    }

    [Fact]
    public void TheSweepReleasesACopyMadeAheadThatWasNeverDrawnButKeepsOneDrawn()
    {
        var (undrawn, drawn) = (new object(), new object());
        _copies.Add(undrawn, new Copy("undrawn") { Waiting = true });
        _copies.Add(drawn, new Copy("drawn") { Waiting = true });
        _copies.BeginFrame();
        Assert.True(_copies.TryGet(drawn, out _));

        // Both originals are still referenced below, so what separates the two copies is only
        // whether they were drawn.
        _copies.ReleaseCollected();

        Assert.Equal(["undrawn"], _unloaded);
        Assert.False(_copies.Holds(undrawn));
        Assert.True(_copies.Holds(drawn));
    }

    [Fact]
    public void RemovingAndClearingUnloadEachCopyOnce()
    {
        var (a, b) = (new object(), new object());
        _copies.Add(a, new Copy("a"));
        _copies.Add(b, new Copy("b"));

        _copies.Remove(a);
        // The second removal finds nothing and must not unload again; Clear then has only b left
        // to unload.
        _copies.Remove(a);
        _copies.Clear();

        Assert.Equal(["a", "b"], _unloaded);
        Assert.False(_copies.TryGet(b, out _));
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still refers to the
    /// original when the collector runs; inlined, it could stay alive and the test would fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<object> CopyOfSomethingDropped(bool waiting = false)
    {
        var original = new object();
        _copies.Add(original, new Copy("dropped") { Waiting = waiting });
        return new WeakReference<object>(original);
    }

    private sealed class Copy(string name) : GpuCopy
    {
        public string Name { get; } = name;
    }
}
