/*
 * Casts rays through flat colliders that lie at different depths along z and checks which one is
 * hit, where, and how far away. The tests share a helper that places square surfaces in a world
 * made anew for each test. Rays are cast without stepping the world, so a moved, added or
 * switched-off collider has to count at once.
 */
using System.Numerics;
using Salon.Platform.Physics;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class RaycastTests
{
    private readonly World _world = new();

    /// <summary>
    /// The size is the full side: a surface of size 1 covers 0.5 to each side of x, one of size 4
    /// covers 2. That is why x = 1.5 passes the front one and meets the middle one.
    /// </summary>
    private BoxCollider2D Surface(string name, float x, float z, int layer, float size = 1f)
    {
        var obj = _world.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.LocalPosition = new Vector3(x, 0f, z);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(size, size);
        return box;
    }

    private void ThreeSurfaces()
    {
        Surface("front", 0f, 1f, layer: 0);
        Surface("middle", 0f, 2f, layer: 8, size: 4f);
        Surface("back", 0f, 3f, layer: 8, size: 4f);
    }

    [Theory]
    // A ray into the scene from in front: the nearest surface containing the point.
    [InlineData(0.2f, -10f, 1f, LayerMask.Everything, "front", 1f)]
    [InlineData(1.5f, -10f, 1f, LayerMask.Everything, "middle", 2f)]  // beside the small front one
    [InlineData(0.2f, -10f, 1f, 256, "middle", 2f)]                  // front one not on layer 8
    // From behind, looking out: the back surface comes first.
    [InlineData(0.2f, 10f, -1f, LayerMask.Everything, "back", 3f)]
    // From between surfaces: only those ahead of the origin count.
    [InlineData(0.2f, 2.5f, 1f, LayerMask.Everything, "back", 3f)]
    public void RayAlongTheViewAxisHitsTheNearestSurfaceAhead(float x, float originZ, float dirZ, int mask, string expected, float depth)
    {
        ThreeSurfaces();

        var hit = Physics2D.Raycast(new Vector3(x, 0.1f, originZ), new Vector3(0f, 0f, dirZ), float.PositiveInfinity, mask);

        Assert.True(hit.Hit);
        Assert.Equal(expected, hit.Collider!.Name);
        // The x and y of the origin must come through exactly; only the distance is compared with
        // rounding. From 2.5 to the back surface at 3 it is 0.5.
        Assert.Equal(new Vector3(x, 0.1f, depth), hit.Point);
        Assert.Equal(depth, hit.Depth);
        Assert.Equal(MathF.Abs(depth - originZ), hit.Distance, 4);
    }

    [Theory]
    [InlineData(3f, 0f, 0f, 1f, 10f)]   // outside every surface
    [InlineData(0f, 0f, 0f, 1f, 0.5f)]  // too short to reach the front
    [InlineData(0f, 0f, 1f, 0f, 10f)]   // in the plane: flat surfaces are never crossed
    public void MissesGiveNoCollider(float x, float dirX, float dirY, float dirZ, float maxDistance)
    {
        ThreeSurfaces();

        // The rows fail for different reasons: x = 3 lies beyond the widest half side of 2, a
        // length of 0.5 stops before the front at depth 1, and a ray along y never changes depth.
        var hit = Physics2D.Raycast(new Vector3(x, 0f, 0f), new Vector3(dirX, dirY, dirZ), maxDistance);

        Assert.False(hit.Hit);
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void InactiveCollidersAreNotHit()
    {
        var front = Surface("front", 0f, 1f, layer: 0);
        Surface("back", 0f, 3f, layer: 0);

        front.SceneObject.SetActive(false);
        Assert.Equal("back", Physics2D.Raycast(Vector3.Zero, Vector3.UnitZ).Collider!.Name);

        front.Enabled = true;
        front.SceneObject.SetActive(true);
        // The back surface is still there, so this also shows that the nearer one wins again once
        // it is active.
        Assert.Equal("front", Physics2D.Raycast(Vector3.Zero, Vector3.UnitZ).Collider!.Name);
    }

    [Fact]
    public void TheSurfaceDepthComesFromTheWholeParentChain()
    {
        var parent = _world.CreateObject("hair");
        parent.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var strand = new SceneObject("strand", parent);
        strand.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        strand.AddComponent<CircleCollider2D>();

        var hit = Physics2D.Raycast(new Vector3(0.1f, 0f, 0f), Vector3.UnitZ * 3f);

        // The depth is 5 - 0.5 = 4.5. The direction has length 3, which must not scale the
        // reported depth.
        Assert.Equal(4.5f, hit.Depth);
    }
}
