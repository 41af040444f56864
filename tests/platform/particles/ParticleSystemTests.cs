/*
 * Tests the particle system's emission, limits, lifetimes, playback, motion, birth shapes, copying
 * and allocation. NewSystem builds a quiet baseline with no emission rate, no speed and a long
 * lifetime, and lets each test switch on just what it examines before the object enters the world.
 * Run then steps the world in fixed frames, and the tests read the particle count, the play state
 * or single particles. Expected numbers follow from frames × 0.02 s. The quality scale is static
 * and shared, so NewSystem sets it and the test that changes it restores it.
 */
using System.Numerics;
using Salon.Platform.Particles;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class ParticleSystemTests
{
    /// <summary>
    /// Seconds per step, so 50 frames make one second.
    /// </summary>
    private const float Frame = 0.02f;

    private static (World World, ParticleSystem System) NewSystem(Action<ParticleSystem> configure)
    {
        ParticleQuality.MaxParticlesScale = 1f;
        var world = new World();
        var obj = new SceneObject("Emitter");
        var system = obj.AddComponent<ParticleSystem>();
        // A fixed seed makes the random draws repeat from run to run.
        system.Random = new SeededRandom(7);
        system.RateOverTime = 0f;
        system.StartLifetime = 100f;
        system.StartSpeed = 0f;
        // Runs after the baseline, so a test can override it, and before the object joins the
        // world, so a system that plays on awake starts with its final settings.
        configure(system);
        world.Add(obj);
        return (world, system);
    }

    private static void Run(World world, int frames)
    {
        for (var i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// Expected is rate × frames × 0.02: 50 a second over 25 frames gives 25.
    /// </summary>
    [Theory]
    [InlineData(50f, 50, 50)]
    [InlineData(50f, 25, 25)]
    [InlineData(200f, 50, 200)]
    [InlineData(0f, 50, 0)]
    public void EmitsAtItsRatePerSecond(float rate, int frames, int expected)
    {
        var (world, system) = NewSystem(s => s.RateOverTime = rate);
        Run(world, frames);
        Assert.Equal(expected, system.ParticleCount);
    }

    /// <summary>
    /// Expected is perUnit × stepPerFrame × frames. The third row earns only half a particle a
    /// frame, so the remainder has to carry over to reach 20. The last row comes to 1024 but is
    /// held at 1000, with MaxParticles left at its default. Steps that are powers of two keep the
    /// distances free of rounding.
    /// </summary>
    [Theory]
    [InlineData(16f, 0.0625f, 40, 40)]
    [InlineData(32f, 0.0625f, 40, 80)]
    [InlineData(8f, 0.0625f, 40, 20)]
    [InlineData(1024f, 0.25f, 4, 1000)]
    public void EmitsPerWorldUnitTravelledAndNothingWhileStill(float perUnit, float stepPerFrame, int frames, int expected)
    {
        var (world, system) = NewSystem(s => s.RateOverDistance = perUnit);
        Run(world, 10);
        Assert.Equal(0, system.ParticleCount);
        for (var i = 0; i < frames; i++)
        {
            system.Transform.Translate(new Vector3(stepPerFrame, 0f, 0f));
            world.Step(Frame);
        }
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void ParticlesEmittedOverDistanceAreSpreadEvenlyAlongThePath()
    {
        var (world, system) = NewSystem(s => s.RateOverDistance = 10f);
        // A step at the origin first, so that the next one sees a move of exactly one unit.
        world.Step(Frame);
        system.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        world.Step(Frame);

        var xs = new List<float>();
        foreach (var p in system.Particles) xs.Add(p.Position.X);
        xs.Sort();
        Assert.Equal(10, xs.Count);
        // Particles sit at 0.1, 0.2 and so on up to 1.0: the end of the path gets one, the start
        // does not.
        for (var i = 0; i < xs.Count; i++) Assert.Equal(0.1f * (i + 1), xs[i], 4);
    }

    [Theory]
    [InlineData(100, 1f, 100)]
    [InlineData(100, 0.5f, 50)]
    [InlineData(1500, 0.25f, 375)]
    [InlineData(100, 0f, 0)]
    public void NeverExceedsTheMaximumScaledByQuality(int max, float quality, int expected)
    {
        var (world, system) = NewSystem(s =>
        {
            // Offers 5000 particles in the one second run, far above each limit, so the count
            // shows the limit itself: 1500 × 0.25 = 375.
            s.RateOverTime = 5000f;
            s.MaxParticles = max;
        });
        try
        {
            // Has to follow NewSystem, which sets the scale back to 1.
            ParticleQuality.MaxParticlesScale = quality;
            Run(world, 50);
            Assert.Equal(expected, system.ParticleCount);
        }
        finally
        {
            // Restored even when the assertion fails, because other tests use the same static
            // value.
            ParticleQuality.MaxParticlesScale = 1f;
        }
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetimeAndAFinishedOneShotStopsPlaying()
    {
        var (world, system) = NewSystem(s =>
        {
            s.StartLifetime = 0.5f;
            s.Looping = false;
            s.Duration = 0.1f;
            s.Bursts.Add(new ParticleBurst(0f, 30));
        });
        // 24 frames are 0.48 s, just inside the lifetime of 0.5 s; the three frames further down
        // bring it to 0.54 s.
        Run(world, 24);
        Assert.Equal(30, system.ParticleCount);
        // Emission ended with the duration of 0.1 s, yet the system counts as playing until its
        // last particle dies.
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Run(world, 3);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void LifetimesDrawnFromARangeExpireOneByOne()
    {
        var (world, system) = NewSystem(s => s.StartLifetime = new FloatRange(0.1f, 1f));
        // The rate is zero, so nothing replaces the dead and the count can only fall.
        system.Emit(200);
        var previous = system.ParticleCount;
        // 60 frames are 1.2 s, longer than the longest lifetime of 1 s.
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step(Frame);
            Assert.True(system.ParticleCount <= previous);
            previous = system.ParticleCount;
            // An expired particle must be gone by the end of the step in which it expires.
            foreach (var p in system.Particles) Assert.True(p.Age < p.Lifetime);
        }
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void BurstsRepeatEveryCycleWhileLooping()
    {
        var (world, system) = NewSystem(s =>
        {
            s.Duration = 0.5f;
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.Bursts.Add(new ParticleBurst(0.25f, 2));
        });
        Run(world, 1);
        Assert.Equal(5, system.ParticleCount);
        // 48 frames in all are 0.96 s: bursts at 0, 0.25, 0.5 and 0.75 s give 5 + 2 + 5 + 2 = 14,
        // and the third cycle at 1 s has not begun.
        Run(world, 47);
        Assert.Equal(14, system.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionButLiveParticlesFinishAndClearEmpties()
    {
        var (world, system) = NewSystem(s =>
        {
            s.RateOverTime = 100f;
            s.StartLifetime = 0.25f;
        });
        // 0.3 s exceeds the lifetime of 0.25 s, so the live particles have mixed ages and a single
        // further frame ends some but not all of them.
        Run(world, 15);
        system.Stop();
        var atStop = system.ParticleCount;
        Assert.False(system.IsPlaying);
        world.Step(Frame);
        Assert.InRange(system.ParticleCount, 1, atStop - 1);
        Run(world, 20);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        Run(world, 5);
        Assert.True(system.ParticleCount > 0);
        // Unlike Stop, Clear takes effect at once, without a step.
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void AStoppedSystemDoesNotPlayOnItsOwnUnlessShownAgainWithPlayOnAwake()
    {
        var (world, system) = NewSystem(s => s.RateOverTime = 100f);
        Assert.True(system.IsPlaying);
        // Showing the object again restarts even a system that was stopped explicitly, as long as
        // PlayOnAwake is set, which it is by default.
        system.Stop();
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        Assert.True(system.IsPlaying);

        system.PlayOnAwake = false;
        system.Stop();
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        Run(world, 5);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void FrozenGameTimeFreezesParticles()
    {
        var (world, system) = NewSystem(s =>
        {
            s.RateOverTime = 100f;
            s.StartSpeed = 1f;
        });
        Run(world, 5);
        var count = system.ParticleCount;
        var first = system.Particles[0].Position;
        // The world is still stepped, but game time no longer advances, so neither emission nor
        // movement may go on.
        world.Clock.TimeScale = 0f;
        Run(world, 5);
        Assert.Equal(count, system.ParticleCount);
        Assert.Equal(first, system.Particles[0].Position);
    }

    [Fact]
    public void ParticlesMoveWithTheirVelocityAndGravityAndFadeOverTheirLife()
    {
        var (world, system) = NewSystem(s =>
        {
            s.StartLifetime = 1f;
            s.StartVelocity = new Vector2(1f, 0f);
            s.Gravity = new Vector2(0f, -2f);
            s.AngularVelocity = 90f;
            s.StartColor = new Color(1f, 0.5f, 0f);
            s.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        });
        system.Emit(1);
        // 0.5 s is half the lifetime: x = 1 × 0.5, rotation = 90 × 0.5 = 45, and alpha is halfway
        // from 1 to 0.
        Run(world, 25);
        var p = system.Particles[0];
        Assert.Equal(0.5f, p.Position.X, 3);
        Assert.True(p.Position.Y < 0f);
        Assert.Equal(45f, p.Rotation, 2);
        Assert.Equal(0.5f, p.Color.A, 2);
        // The lifetime colour tints the start colour instead of replacing it: white leaves green
        // at 0.5, where blending towards white would give 0.75.
        Assert.Equal(0.5f, p.Color.G, 3);
    }

    [Fact]
    public void RandomStartColoursStayBetweenTheirTwoColours()
    {
        var a = new Color(1f, 0f, 0f);
        var b = new Color(0f, 0f, 1f);
        var (_, system) = NewSystem(s => s.StartColor = new ColorRange(a, b));
        system.Emit(100);
        var distinct = new HashSet<Color>();
        foreach (var p in system.Particles)
        {
            // Any mix of pure red and pure blue has red and blue adding up to 1 and no green.
            Assert.Equal(1f, p.Color.R + p.Color.B, 4);
            Assert.Equal(0f, p.Color.G);
            distinct.Add(p.Color);
        }
        // Shows that the colour is drawn per particle, not once for the whole call.
        Assert.True(distinct.Count > 50);
    }

    [Theory]
    [InlineData(ParticleShape.Box, 0f)]
    [InlineData(ParticleShape.Box, 90f)]
    [InlineData(ParticleShape.Circle, 30f)]
    [InlineData(ParticleShape.Cone, 0f)]
    [InlineData(ParticleShape.Cone, 90f)]
    [InlineData(ParticleShape.Point, 0f)]
    public void ParticlesAreBornInsideTheScaledShapeTurnedWithTheEmitter(ParticleShape shape, float rotation)
    {
        var centre = new Vector3(2f, 1f, 0.5f);
        var (_, system) = NewSystem(s =>
        {
            s.Shape = shape;
            s.ShapeRadius = 0.5f;
            s.ShapeScale = new Vector3(0.6f, 0.1f, 0.05f);
            s.ConeAngle = 20f;
            s.StartSpeed = 1f;
            s.Transform.LocalPosition = centre;
            s.Transform.LocalRotation = rotation;
        });
        // No step follows, so the positions and velocities are those at birth.
        system.Emit(300);
        Assert.Equal(300, system.ParticleCount);
        foreach (var p in system.Particles)
        {
            // The shape's depth of 0.05 must not scatter particles in Z.
            Assert.Equal(centre.Z, p.Position.Z);
            var local = ToEmitterFrame(p.Position - centre, rotation);
            var heading = ToEmitterFrame(new Vector3(p.Velocity, 0f), rotation);
            // The start speed is 1 in each direction, so the shape's uneven scale must not stretch
            // the velocity.
            Assert.Equal(1f, heading.Length(), 3);
            switch (shape)
            {
                case ParticleShape.Box:
                    // Half of the scaled box, 0.6 / 2 and 0.1 / 2, with a little room for
                    // rounding.
                    Assert.InRange(local.X, -0.3001f, 0.3001f);
                    Assert.InRange(local.Y, -0.0501f, 0.0501f);
                    Assert.Equal(Vector2.UnitY.X, heading.X, 4);
                    break;
                case ParticleShape.Circle:
                    // Radius 0.5 times the scale gives an ellipse with half axes 0.3 and 0.05;
                    // dividing by them turns it into the unit disc.
                    var onUnit = local / new Vector2(0.3f, 0.05f);
                    Assert.True(onUnit.Length() <= 1.0001f);
                    break;
                case ParticleShape.Cone:
                    Assert.InRange(local.X, -0.3001f, 0.3001f);
                    // The cone starts from a flat line of half width 0.5 × 0.6 = 0.3, and its
                    // headings stay within 20 degrees of the emitter's up.
                    Assert.Equal(0f, local.Y, 4);
                    Assert.True(MathF.Atan2(MathF.Abs(heading.X), heading.Y) * 180f / MathF.PI <= 20.01f);
                    break;
                default:
                    Assert.Equal(Vector2.Zero, local);
                    break;
            }
        }
    }

    [Fact]
    public void AnInstantiatedCopyOwnsItsParticles()
    {
        var (world, system) = NewSystem(s => s.RateOverTime = 100f);
        Run(world, 5);
        var copy = world.Instantiate(system.SceneObject).GetComponent<ParticleSystem>()!;
        // The ten particles alive in the source are not copied. At two a frame the source then
        // reaches 20 while the copy reaches 10.
        Assert.Equal(0, copy.ParticleCount);
        Run(world, 5);
        Assert.Equal(20, system.ParticleCount);
        Assert.Equal(10, copy.ParticleCount);
    }

    [Fact]
    public void SimulatingAFullSystemAllocatesNothing()
    {
        var (world, system) = NewSystem(s =>
        {
            s.MaxParticles = 1500;
            s.RateOverTime = 3000f;
            s.RateOverDistance = 500f;
            s.StartLifetime = new FloatRange(0.2f, 1f);
            s.StartSpeed = new FloatRange(0.5f, 1f);
            s.Shape = ParticleShape.Circle;
        });
        // The volume is a child of the emitter and moves along with it, so removal keeps running
        // in the measured frames.
        var volume = new SceneObject("Water", system.SceneObject).AddComponent<ParticleKillVolume>();
        volume.Offset = new Vector2(1f, 0f);
        volume.Radius = 0.3f;
        system.KillVolumes.Add(volume);
        // Lets buffers fill and first-use allocations happen before measuring. The emitter stands
        // still here, so emission over distance begins only in the measured loop.
        Run(world, 100);
        // Counts this thread's allocations only, so the steps must run on the calling thread to be
        // seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            system.Transform.Translate(new Vector3(0.01f, 0f, 0f));
            world.Step(Frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure that the measured frames had particles to simulate.
        Assert.True(system.ParticleCount > 100);
    }

    /// <summary>
    /// Undoes the emitter's rotation, given in degrees, but not its shape scale. At 90 degrees the
    /// world direction (-1, 0) becomes (0, 1), the emitter's up.
    /// </summary>
    private static Vector2 ToEmitterFrame(Vector3 v, float rotation)
    {
        var (sin, cos) = MathF.SinCos(-rotation * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
