/*
 * Times one world step of a particle system that Setup fills with a burst of particles, with and
 * without a kill volume on its list. Each call to Frame moves the emitter and the water, then
 * steps the world by 1/60 s. The sweep position and the particles themselves carry over from one
 * call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Platform.Particles;
using Salon.Platform.Random;
using Salon.Platform.Scene;

namespace Salon.Bench;

/// <summary>One frame of a foam-sized system: 1,500 live particles simulated, refilled and rinsed.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private const int Live = 1500;
    private World _world = null!;
    private ParticleSystem _system = null!;
    private ParticleKillVolume _water = null!;
    private float _x;

    [Params(false, true)]
    public bool WithKillVolume { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var emitter = new SceneObject("Foam");
        _system = emitter.AddComponent<ParticleSystem>();
        _system.Random = new SeededRandom(1);
        _system.MaxParticles = Live;
        _system.Shape = ParticleShape.Box;
        _system.ShapeScale = new Vector3(2f, 2f, 1f);
        _system.StartLifetime = new FloatRange(5f, 10f);
        _system.StartSpeed = new FloatRange(0f, 0.05f);
        _system.StartSize = new FloatRange(0.05f, 0.1f);
        _system.AngularVelocity = new FloatRange(-30f, 30f);
        _system.RateOverTime = 600f;
        _system.RateOverDistance = 1300f;
        _water = new SceneObject("Water").AddComponent<ParticleKillVolume>();
        _water.Radius = 0.15f;
        // The water object joins the world in both cases, so the two runs differ only in whether
        // the system has it on its list.
        if (WithKillVolume) _system.KillVolumes.Add(_water);
        _world.Add(emitter);
        _world.Add(_water.SceneObject);
        _system.Emit(Live);
    }

    [Benchmark]
    public int Frame()
    {
        // The emitter and the water sweep to and fro, as the hands and the shower do.
        _x += 0.01f;
        // Past 1 the sweep restarts at -1 in a single jump, about every 200 calls; the emitter
        // then leaps 0.4 units and the water 2 units the other way.
        if (_x > 1f) _x = -1f;
        _system.Transform.LocalPosition = new Vector3(_x * 0.2f, 0f, 0f);
        _water.Transform.LocalPosition = new Vector3(-_x, 0.3f, 0f);
        _world.Step(1f / 60f);
        return _system.ParticleCount;
    }
}
