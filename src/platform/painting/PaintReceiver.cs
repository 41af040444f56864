using System.Numerics;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// Makes a strand paintable: stamps reach the paintable textures on its object through its
/// mesh as currently drawn. Switched off (<see cref="Component.Enabled"/> false, or its object
/// inactive) it takes no paint at all.
/// </summary>
public sealed class PaintReceiver : Component
{
    private PaintSurface _surface = new();

    protected internal override void OnEnable() => PaintSystem.For(World).Add(this);

    protected internal override void OnDisable()
    {
        var world = SceneObject.World;
        if (world != null) PaintSystem.For(world).Remove(this);
    }

    // A copy is drawn elsewhere: it maps through a surface of its own.
    protected internal override void OnInstantiated() => _surface = new PaintSurface();

    internal int Stamp(in PaintStamp stamp)
    {
        if (!RefreshSurface(out _)) return 0;
        var candidates = _surface.Collect(stamp);
        if (candidates == 0) return 0;
        var changed = 0;
        var hasGroup = false;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not PaintableTexture texture || texture.IsDestroyed || texture.Group != stamp.Group) continue;
            hasGroup = true;
            if (texture.Enabled) changed += texture.Paint(_surface, candidates, stamp);
        }
        if (!hasGroup) Faults.Report(this, "group " + stamp.Group, $"'{Name}' was painted in group {stamp.Group} but has no paintable texture of that group");
        return changed;
    }

    internal bool TryHit(Vector2 point, out Vector3 hit, out int sortingOrder)
    {
        hit = default;
        if (!RefreshSurface(out sortingOrder)) return false;
        return _surface.TryHit(point, out hit);
    }

    private bool RefreshSurface(out int sortingOrder)
    {
        var renderer = GetComponent<MeshRenderer>();
        sortingOrder = renderer?.SortingOrder ?? 0;
        if (renderer?.Mesh == null) return false;
        _surface.Refresh(renderer, Transform);
        return true;
    }
}
