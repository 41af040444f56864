using Salon.Game.Autoplay;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Scene;
using Salon.Game.Services;
using Salon.Platform.Random;
using Salon.Platform.Scene;

namespace Salon.Tests.Autoplay;

/// <summary>
/// "MainScene" built headless on the test's in-memory store with a fixed seed, stepped in frames
/// of 1/60 s while the autoplay player feeds the pointer before each one. Phase tests build it at
/// the level whose customer they want and run until their phase is over.
/// </summary>
internal sealed class AutoplayRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly IRandom _previousRandom = GameRandom.Shared;

    /// <param name="level">The level to start at (1: a fresh install, which plays the first customer at once).</param>
    public AutoplayRig(int level = 1, int seed = 1, IAutoplaySkill[]? skills = null)
    {
        GameRandom.Shared = new SeededRandom(seed);
        if (level != 1) Progress.Instance.CurrentLevel = level;
        // An input manager left from another test's world would keep this one from starting.
        InputManager.mInstance = null;
        World = new World();
        Flow = MainScene.Build(World, new GameOptions { Seed = seed });
        Player = new AutoplayPlayer(World, skills);
    }

    public World World { get; }
    public GameFlow Flow { get; }
    public AutoplayPlayer Player { get; }
    public AutoplayContext Screen => Player.Context;

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Player.Step(Frame);
            World.Step(Frame);
            Frames++;
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; whether it came to hold.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        var limit = Frames + (int)MathF.Ceiling(seconds / Frame);
        while (!done())
        {
            if (Frames >= limit) return false;
            Step();
        }
        return true;
    }

    public void Dispose()
    {
        GameRandom.Shared = _previousRandom;
        // Tools leave the game-wide drag events as they are switched off, so a later test's pointer reaches only its own.
        foreach (var root in World.Roots.ToArray()) root.SetActive(false);
    }
}
