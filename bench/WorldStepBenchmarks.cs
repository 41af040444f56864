/*
 * Times one step of a world of 40 root objects with 49 children each, a Spinner on every one,
 * which makes 40 × 50 = 2,000 moving components. Setup takes ten steps beforehand, so the first
 * steps of the new objects stay out of the measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Platform.Scene;

namespace Salon.Bench;

/// <summary>One frame of a world of 2,000 active objects, each with a moving component.</summary>
[MemoryDiagnoser]
public class WorldStepBenchmarks
{
    private sealed class Spinner : Component
    {
        protected override void Update()
        {
            // Both changes scale with the frame time: at 1/60 s the rotation gains 1.5 a call.
            Transform.LocalRotation += 90f * Clock.DeltaTime;
            Transform.LocalPosition += new Vector3(0.01f, 0f, 0f) * Clock.DeltaTime;
        }

        protected override void FixedUpdate() => Transform.LocalScale = Vector3.One;
    }

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (var group = 0; group < 40; group++)
        {
            var root = _world.CreateObject($"group{group}");
            for (var i = 0; i < 49; i++) new SceneObject($"item{i}", root).AddComponent<Spinner>();
            root.AddComponent<Spinner>();
        }
        for (var i = 0; i < 10; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void StepOneFrame() => _world.Step(1f / 60f);
}
