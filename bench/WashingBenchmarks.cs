using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Game.Customer;
using Salon.Game.Phases.Washing;
using Salon.Game.Scene;
using Salon.Game.Services;
using Salon.Platform.Particles;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Bench;

/// <summary>
/// One frame of the whole game while the shower rinses: the main scene at the basin with 1,300
/// foam bubbles on the hair, the finger dragging the shower to and fro and its water washing
/// off the bubbles it reaches (topped up under the water each frame, so every frame rinses).
/// </summary>
[MemoryDiagnoser]
public class WashingBenchmarks
{
    private const int Foam = 1300;
    private const float Frame = 1f / 60f;

    private World _world = null!;
    private ParticleSystem _foam = null!;
    private SceneObject _spray = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        KeyValueStore.Current = new KeyValueStore();
        InputManager.mInstance = null;
        _world = new World();
        MainScene.Build(_world, new GameOptions());
        _world.Step(Frame);
        var play = _world.FindObjectOfType<PlayPhasesControl>()!;
        while (play.mPhaseCursor < (int)PlayPhase.Washing) play._OnPhaseFinished();
        var hands = _world.FindObjectOfType<WashingHands>(includeInactive: true)!;
        var shower = _world.FindObjectOfType<ShowerHandle>(includeInactive: true)!;
        _foam = hands.foam_particleSys!;
        _foam.MaxParticles = Foam;
        // Finger up while the hands come in, then rub until the shower is out, then take the shower.
        Release(60);
        for (var i = 0; i < 60 * 60 && !shower.SceneObject.ActiveInHierarchy; i++) Drag(i, 420f);
        Release(30);
        var lathered = _foam.ParticleCount;
        Drag(0, 300f);
        _spray = shower.particle_collider!;
        if (!_spray.ActiveInHierarchy || lathered < Foam) throw new InvalidOperationException($"The shower is not rinsing the foam ({lathered} bubbles)");
        _frame = 0;
    }

    [Benchmark]
    public int FrameWhileRinsing()
    {
        _frame++;
        Drag(_frame, 300f + 60f * MathF.Sin(_frame * 0.05f));
        // The bubbles the water took come back under it.
        var at = _spray.Transform.Position;
        _foam.Transform.Position = at;
        _foam.Emit(Foam - _foam.ParticleCount);
        return _foam.ParticleCount;
    }

    private void Release(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Input.FeedPointer(new Vector2(640f, 420f), false);
            _world.Step(Frame);
        }
    }

    private void Drag(int frame, float y)
    {
        _world.Input.FeedPointer(new Vector2(640f + 120f * MathF.Sin(frame * 0.11f), y), true);
        _world.Step(Frame);
    }
}
