/*
 * Measures three costs of the salon's art: building a room with a new SalonArt, asking one
 * SalonArt for its pieces level by level, and applying looks to a room that Setup has built. Only
 * the last carries state from call to call, in that room and in the level counter.
 */
using BenchmarkDotNet.Attributes;
using Salon.Game.Content.Salon;
using Salon.Platform.Scene;

namespace Salon.Bench;

/// <summary>Drawing the salon: the room for one look (start-up), every level of every piece, and a cached level switch.</summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    private SalonRoom _room = null!;
    private int _next;

    [GlobalSetup]
    public void Setup() => _room = SalonRoomBuilder.Build(new SceneObject("Hub"), SalonLook.Fresh, new SalonArt());

    [Benchmark]
    public SalonRoom BuildRoomForOneLook() => SalonRoomBuilder.Build(new SceneObject("Hub"), new SalonLook(3, 3, 4), new SalonArt());

    [Benchmark]
    public SalonArt DrawEveryLevel()
    {
        var art = new SalonArt();
        for (var level = 1; level <= SalonLook.MaxWall; level++) art.Wall(level);
        for (var level = 1; level <= SalonLook.MaxFloor; level++) art.Floor(level);
        _ = (art.Skirting, art.Door, art.Counter, art.Sign, art.Poster, art.Clock);
        _ = (art.ChairBase, art.ChairBack, art.Mirror, art.MirrorShine, art.Basin);
        foreach (var piece in InteriorPiece.All)
        {
            for (var variant = 1; variant <= InteriorPiece.Variants; variant++) art.Interior(piece, variant);
        }
        return art;
    }

    [Benchmark]
    public void SwitchCachedLevels()
    {
        // Runs 1, 2 and so on to MaxWall, then 1 again: at MaxWall the remainder is 0, and adding
        // 1 keeps the level from ever being 0.
        _next = _next % SalonLook.MaxWall + 1;
        _room.Apply(new SalonLook(_next, _next, _next + 1));
    }
}
