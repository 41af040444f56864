/*
 * Checks SweptCache through the number of makings and the identity of what it hands out: before a
 * sweep, after one, under concurrent asks and after a failed making. Make counts its calls in
 * _made, so a count tells a kept answer from a new one. Resources is static, so it is cleared
 * before and after each test to stop state passing from one to the next.
 */
using System.Runtime.CompilerServices;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Platform.ResourceSweep;

/// <summary>A content cache under the sweep: it holds what it made until a sweep, then only what someone else still holds.</summary>
public sealed class SweptCacheTests : IDisposable
{
    private readonly SweptCache<int, object> _cache = new();
    private int _made;

    public SweptCacheTests() => Resources.Clear();

    public void Dispose() => Resources.Clear();

    [Fact]
    public void UntilASweepEachKeyIsMadeOnceHeldOrNot()
    {
        AskAndDrop(1);
        GC.Collect();

        Assert.True(_cache.Contains(1));
        Assert.NotSame(_cache.GetOrMake(1, Make), _cache.GetOrMake(2, Make));
        Assert.Equal(2, _made);
    }

    [Fact]
    public void AfterASweepWhatIsHeldElsewhereIsHandedOutAgainAndTheRestIsMadeAnew()
    {
        // The reference is used again after the sweep, which keeps this object reachable while the
        // sweep runs.
        var held = _cache.GetOrMake(1, Make);
        AskAndDrop(2);

        Sweep();

        Assert.Equal(1, _cache.Count);
        Assert.False(_cache.Contains(2));
        Assert.Same(held, _cache.GetOrMake(1, Make));
        Assert.NotNull(_cache.GetOrMake(2, Make));
        // Key 1 was made once and key 2 twice, before and after the sweep.
        Assert.Equal(3, _made);
    }

    [Fact]
    public void ThreadsAskingForOneKeyTogetherGetTheOneThingMade()
    {
        var got = new object[16];
        Parallel.For(0, got.Length, i => got[i] = _cache.GetOrMake(7, Make));

        Assert.All(got, thing => Assert.Same(got[0], thing));
        Assert.Equal(1, _made);
    }

    [Fact]
    public async Task AKeyIsMadeWhileAnotherIsStillBeingMade()
    {
        using var firstStarted = new ManualResetEventSlim();
        using var secondMade = new ManualResetEventSlim();
        var overlapped = false;
        var first = Task.Run(() => _cache.GetOrMake(1, key =>
        {
            firstStarted.Set();
            // Bounded only so that a cache making one key at a time fails here instead of hanging.
            overlapped = secondMade.Wait(TimeSpan.FromSeconds(30));
            return Make(key);
        }));
        // Key 1's making must be under way before key 2 is asked for. It then waits for
        // secondMade, which is set after key 2 has been handed out.
        firstStarted.Wait();

        var second = _cache.GetOrMake(2, Make);
        secondMade.Set();

        Assert.NotSame(second, await first);
        Assert.True(overlapped);
        Assert.Same(second, _cache.GetOrMake(2, Make));
    }

    [Fact]
    public void AMakingThatFailsKeepsNothingAndTheNextAskMakesAgain()
    {
        Assert.Throws<InvalidOperationException>(() => _cache.GetOrMake(3, _ => throw new InvalidOperationException("failed")));

        Assert.False(_cache.Contains(3));
        Assert.NotNull(_cache.GetOrMake(3, Make));
        Assert.Equal(1, _made);
    }

    /// <summary>
    /// The unload request is followed by one world step, and the tests count on the two together as
    /// one sweep.
    /// </summary>
    private static void Sweep()
    {
        Resources.UnloadUnusedAssets();
        new World().Step(1f / 60f);
    }

    /// <summary>
    /// Kept out of line so that no temporary in the calling test's frame keeps the value reachable
    /// during a collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AskAndDrop(int key) => Assert.NotNull(_cache.GetOrMake(key, Make));

    /// <summary>
    /// The increment is interlocked because Parallel.For may call this from several threads. A new
    /// array per call gives each making its own identity.
    /// </summary>
    private object Make(int key)
    {
        Interlocked.Increment(ref _made);
        return new object[] { key };
    }
}
