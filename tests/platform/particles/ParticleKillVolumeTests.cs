/*
 * Tests which particles a kill volume removes in a world step, by shape, transform, collider and
 * switch. Most tests emit a motionless cloud with NewFoam, place a volume with NewVolume and add
 * it to the system's KillVolumes, without which it has no effect. The expected survivors are
 * worked out from the positions before the step and compared with those left after it. This works
 * because the particles have no speed and live 100 seconds, so nothing but a volume moves or
 * removes them.
 */
using System.Numerics;
using Salon.Platform.Particles;
using Salon.Platform.Physics;
using Salon.Platform.Random;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class ParticleKillVolumeTests
{
    /// <summary>
    /// Seconds per step. The longest run is 25 steps or 0.5 s, far below the particles' lifetime of
    /// 100 s.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>A still cloud of point particles spread evenly over a 4 × 4 square at the origin.</summary>
    private static (World World, ParticleSystem Foam) NewFoam(int count)
    {
        // The scale is static and outlives a test; at 1 the maximum set below leaves room for the
        // full count.
        ParticleQuality.MaxParticlesScale = 1f;
        var world = new World();
        var foam = new SceneObject("Foam").AddComponent<ParticleSystem>();
        foam.Random = new SeededRandom(11);
        // Keeps the system from emitting by itself, so the cloud holds just the particles of the
        // Emit call.
        foam.PlayOnAwake = false;
        foam.Shape = ParticleShape.Box;
        foam.ShapeScale = new Vector3(4f, 4f, 1f);
        foam.StartSpeed = 0f;
        // Size zero makes the edge of a particle coincide with its centre, so the tests can decide
        // by position alone.
        foam.StartSize = 0f;
        foam.StartLifetime = 100f;
        foam.MaxParticles = count;
        world.Add(foam.SceneObject);
        foam.Emit(count);
        return (world, foam);
    }

    private static ParticleKillVolume NewVolume(World world, Vector3 position, float rotation, Vector3 scale)
    {
        var obj = world.CreateObject("Water");
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = scale;
        return obj.AddComponent<ParticleKillVolume>();
    }

    /// <summary>
    /// Sorted by X, then Y, so that the comparison does not depend on the order in which the system
    /// stores survivors.
    /// </summary>
    private static List<Vector3> Positions(ParticleSystem system)
    {
        var list = new List<Vector3>();
        foreach (var p in system.Particles) list.Add(p.Position);
        list.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        return list;
    }

    /// <summary>
    /// The radius is scaled by the transform: the third row gives 0.5 × 3 = 1.5 world units. The
    /// second circle reaches beyond the cloud's edge.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.2f, 1f, 1f)]
    [InlineData(-1.5f, 1.5f, 2f, 1f)]
    [InlineData(0f, 0f, 0.5f, 3f)]
    public void ACircleRemovesExactlyTheParticlesInsideIt(float x, float y, float radius, float scale)
    {
        var (world, foam) = NewFoam(1500);
        var volume = NewVolume(world, new Vector3(x, y, 0f), 0f, new Vector3(scale, scale, 1f));
        volume.Radius = radius;
        foam.KillVolumes.Add(volume);
        var centre = new Vector2(x, y);
        var expected = Positions(foam).FindAll(p => Vector2.Distance(new Vector2(p.X, p.Y), centre) > radius * scale);

        world.Step(Frame);

        // At least one particle must survive and one must go, otherwise a volume that does nothing
        // or clears everything could pass.
        Assert.InRange(expected.Count, 1, 1499);
        Assert.Equal(expected, Positions(foam));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0.5f, 30f)]
    [InlineData(-1f, -1f, 90f)]
    public void ATurnedBoxRemovesExactlyTheParticlesInsideIt(float x, float y, float rotation)
    {
        var (world, foam) = NewFoam(1500);
        var volume = NewVolume(world, new Vector3(x, y, 0f), rotation, new Vector3(2f, 1f, 1f));
        volume.Shape = KillVolumeShape.Box;
        volume.Size = new Vector2(1f, 0.6f);
        foam.KillVolumes.Add(volume);
        // Turning the offset back by the box's rotation gives box coordinates. At 90 degrees an
        // offset of (0, 0.9) becomes (0.9, 0), which is inside.
        var (sin, cos) = MathF.SinCos(-rotation * MathF.PI / 180f);
        bool Inside(Vector3 p)
        {
            var d = new Vector2(p.X - x, p.Y - y);
            var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            // Half extents after scaling: 1 × 2 / 2 = 1 and 0.6 × 1 / 2 = 0.3.
            return MathF.Abs(local.X) <= 1f && MathF.Abs(local.Y) <= 0.3f;
        }
        var expected = Positions(foam).FindAll(p => !Inside(p));

        world.Step(Frame);

        Assert.InRange(expected.Count, 1, 1499);
        Assert.Equal(expected, Positions(foam));
    }

    /// <summary>
    /// Size 0.2 means a radius of 0.1, so a drop touches the 0.5 circle at a distance of 0.6. The
    /// drop at 0.59 goes and the one at 0.61 stays.
    /// </summary>
    [Fact]
    public void AParticleIsRemovedAsSoonAsItsEdgeTouches()
    {
        var world = new World();
        var system = new SceneObject("Drops").AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        world.Add(system.SceneObject);
        system.StartSpeed = 0f;
        system.StartSize = 0.2f;
        system.StartLifetime = 100f;
        system.Transform.LocalPosition = new Vector3(0.59f, 0f, 0f);
        system.Emit(1);
        // Moving the emitter must leave the first drop where it was born; otherwise both would sit
        // at 0.61 and survive.
        system.Transform.LocalPosition = new Vector3(0f, 0.61f, 0f);
        system.Emit(1);
        var volume = NewVolume(world, Vector3.Zero, 0f, Vector3.One);
        volume.Radius = 0.5f;
        system.KillVolumes.Add(volume);

        world.Step(Frame);

        Assert.Equal(1, system.ParticleCount);
        Assert.Equal(0.61f, system.Particles[0].Position.Y);
    }

    [Fact]
    public void AHiddenOrUnlistedVolumeRemovesNothing()
    {
        var (world, foam) = NewFoam(500);
        var listed = NewVolume(world, Vector3.Zero, 0f, Vector3.One);
        listed.Radius = 1f;
        foam.KillVolumes.Add(listed);
        listed.SceneObject.SetActive(false);
        // Would cover the whole cloud, whose corners are 2.83 from the centre, but is not in
        // KillVolumes.
        NewVolume(world, Vector3.Zero, 0f, Vector3.One).Radius = 3f;

        world.Step(Frame);
        Assert.Equal(500, foam.ParticleCount);

        listed.SceneObject.SetActive(true);
        world.Step(Frame);
        // The circle of radius 1 clears the middle and leaves the corners of the 4 × 4 square.
        Assert.InRange(foam.ParticleCount, 1, 499);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVolumeWithAColliderTakesTheCollidersShapeAndFollowsItsSwitch(bool box)
    {
        var (world, foam) = NewFoam(1500);
        var water = world.CreateObject("ShowerWater");
        water.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
        Collider2D collider = box
            ? AddBox(water, new Vector2(1f, 0.5f))
            : AddCircle(water, 0.6f);
        var volume = NewVolume(world, new Vector3(-5f, -5f, 0f), 0f, Vector3.One);
        // The volume's own circle would swallow the whole cloud, so survivors show that the
        // collider's shape replaces it.
        volume.Radius = 100f;
        volume.Collider = collider;
        foam.KillVolumes.Add(volume);
        // Worked out while the collider is still enabled, before it is switched off below.
        var expected = Positions(foam).FindAll(p => !collider.OverlapPoint(new Vector2(p.X, p.Y)));

        collider.Enabled = false;
        world.Step(Frame);
        // With its collider off the volume removes nothing; it does not fall back on its own
        // circle.
        Assert.Equal(1500, foam.ParticleCount);

        collider.Enabled = true;
        world.Step(Frame);
        Assert.InRange(expected.Count, 1, 1499);
        Assert.Equal(expected, Positions(foam));
    }

    private static Collider2D AddBox(SceneObject obj, Vector2 size)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    private static Collider2D AddCircle(SceneObject obj, float radius)
    {
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    /// <summary>
    /// The box is 0.5 wide and moves 0.2 a frame, so successive positions overlap by 0.3 and leave
    /// no gap. It is first tested at x = -2.3 and last at 2.5, and its height of 5 exceeds the
    /// cloud's 4.
    /// </summary>
    [Fact]
    public void AMovingVolumeClearsItsPathFrameByFrame()
    {
        var (world, foam) = NewFoam(1500);
        var volume = NewVolume(world, new Vector3(-2.5f, 0f, 0f), 0f, Vector3.One);
        volume.Shape = KillVolumeShape.Box;
        volume.Size = new Vector2(0.5f, 5f);
        foam.KillVolumes.Add(volume);
        for (var i = 0; i < 25; i++)
        {
            volume.Transform.Translate(new Vector3(0.2f, 0f, 0f));
            world.Step(Frame);
        }
        Assert.Equal(0, foam.ParticleCount);
    }
}
