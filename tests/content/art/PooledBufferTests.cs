using Salon.Game.Content.Art;
using Salon.Tests.Storage;

namespace Salon.Tests.Content.Art;

/// <summary>The painters' scratch pool keeps a few arrays for reuse and never hoards them.</summary>
// The pool is process-wide: painters in tests running beside these would take and give back arrays mid-case.
[Collection(GlobalLogCollection.Name)]
public class PooledBufferTests
{
    private const int Large = 300_000;

    [Fact]
    public void OnlyAFewArraysGivenBackAreKeptForTheNextDrawings()
    {
        Drain();
        var given = Enumerable.Range(0, 12).Select(_ => new float[Large]).ToList();
        foreach (var array in given) PooledBuffer.Return(array);

        var reused = Enumerable.Range(0, 12).Select(_ => PooledBuffer.Rent(Large)).Count(a => given.Any(g => ReferenceEquals(g, a)));

        Assert.InRange(reused, 1, 4);
    }

    [Theory]
    [InlineData(Large, true)]
    [InlineData(Large / 2 + 1000, true)]
    [InlineData(Large / 10, false)]
    [InlineData(Large + 1, false)]
    public void AKeptArrayServesRequestsItFitsWithoutMuchWaste(int length, bool reused)
    {
        Drain();
        var kept = new float[Large];
        PooledBuffer.Return(kept);

        var rented = PooledBuffer.Rent(length);

        Assert.Equal(reused, ReferenceEquals(kept, rented));
        Assert.True(rented.Length >= length);
    }

    [Fact]
    public void GrowHandsOutAZeroedArrayAndReleaseGivesItBack()
    {
        Drain();
        var dirty = new float[Large];
        Array.Fill(dirty, 7f);
        PooledBuffer.Return(dirty);
        float[] buffer = [];

        PooledBuffer.Grow(ref buffer, Large - 10);

        Assert.Same(dirty, buffer);
        Assert.All(buffer, v => Assert.Equal(0f, v));
        PooledBuffer.Release(ref buffer);
        Assert.Empty(buffer);
        Assert.Same(dirty, PooledBuffer.Rent(Large));
    }

    // Each case starts from an empty pool, whatever the painters left in it.
    private static void Drain() => PooledBuffer.LetGo();
}
