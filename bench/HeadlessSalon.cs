using System.Diagnostics;
using Salon.Game.Autoplay;
using Salon.Game.Publisher;
using Salon.Game.Rewards;
using Salon.Game.Scene;
using Salon.Game.Services;
using Salon.Platform.Random;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Bench;

using Salon.Game.Progress;

/// <summary>
/// The whole game headless on an in-memory save, a fixed seed and 1/60 s frames, played by the
/// autoplay player through the pointer, one customer after another.
/// </summary>
public sealed class HeadlessSalon
{
    public const float Frame = 1f / 60f;

    /// <summary>Frames after which a customer counts as lost: the player is stuck.</summary>
    private const int StuckFrames = 60 * 60 * 10;

    private readonly World _world = new();
    private readonly AutoplayPlayer _player;
    private int _served;

    /// <param name="level">The level to start at (1: a fresh install).</param>
    public HeadlessSalon(int level = 1, int seed = 18)
    {
        GameRandom.Shared = new SeededRandom(seed);
        KeyValueStore.Current = new KeyValueStore();
        Progress.ResetInstance();
        if (level != 1) Progress.Instance.CurrentLevel = level;
        ABTest.GROUP_NO = 1;
        InputManager.mInstance = null;
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
        MainScene.Build(_world, new GameOptions { Seed = seed });
        _world.FindObjectOfType<RewardPhasesControl>()!.OnRewardsComplete += () => _served++;
        _player = new AutoplayPlayer(_world);
    }

    /// <summary>Frames stepped so far.</summary>
    public long Frames { get; private set; }

    /// <summary>With a table to fill: the time each frame took and what it allocated, by what the screen showed as it began.</summary>
    public Dictionary<string, (TimeSpan Time, long Frames, long Bytes)>? TimeByPhase { get; set; }

    /// <summary>Plays until one more customer's rewards are over.</summary>
    public void ServeOne()
    {
        var target = _served + 1;
        var limit = Frames + StuckFrames;
        while (_served < target)
        {
            if (_player.StalledOn is { } stalled) throw new InvalidOperationException($"The player is stuck: {stalled}");
            if (Frames >= limit) throw new InvalidOperationException("No customer was served in ten minutes of game time.");
            var began = TimeByPhase == null ? 0L : Stopwatch.GetTimestamp();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            _player.Step(Frame);
            _world.Step(Frame);
            Frames++;
            if (TimeByPhase != null) Tally(Stopwatch.GetElapsedTime(began), GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
    }

    /// <summary>Frames that took longer than this are listed in <see cref="SlowFrames"/>.</summary>
    public TimeSpan SlowFrame { get; set; } = TimeSpan.FromMilliseconds(16);

    /// <summary>The frames over <see cref="SlowFrame"/>: when, on what, how long.</summary>
    public List<(long Frame, string Phase, TimeSpan Time)> SlowFrames { get; } = new();

    private void Tally(TimeSpan took, long bytes)
    {
        var screen = _player.Context;
        var key = (screen.Phase ?? screen.Reward ?? screen.Screen)?.GetType().Name ?? "loading";
        TimeByPhase!.TryGetValue(key, out var sum);
        TimeByPhase[key] = (sum.Time + took, sum.Frames + 1, sum.Bytes + bytes);
        if (took > SlowFrame) SlowFrames.Add((Frames, key, took));
    }
}
