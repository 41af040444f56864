using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// Texel counts per colour of one strand's paint layer. The layer keeps its tallies as it is
/// painted, so a query costs the same whatever the texture size.
/// </summary>
public sealed class PixelCounter : Component
{
    private PaintableTexture? _texture;

    /// <summary>The layer counted: when not set, the first group-0 paintable texture on this object (else the first one).</summary>
    public PaintableTexture? PaintableTexture
    {
        get => _texture ??= FindTexture();
        set => _texture = value;
    }

    /// <summary>Texels that currently count as the marker's colour.</summary>
    public int GetCount(ColorMarker marker) => PaintableTexture?.CountOf(marker.ColorId) ?? 0;

    public int GetCount(Color color) => PaintableTexture?.GetCount(color) ?? 0;

    /// <summary>Texels counting as the marker's colour over several counters.</summary>
    public static int GetCount(IReadOnlyList<PixelCounter> counters, ColorMarker marker)
    {
        var sum = 0;
        for (var i = 0; i < counters.Count; i++) sum += counters[i].GetCount(marker);
        return sum;
    }

    protected internal override void OnEnable() => PaintSystem.For(World).Add(this);

    protected internal override void OnDisable()
    {
        var world = SceneObject.World;
        if (world != null) PaintSystem.For(world).Remove(this);
    }

    private PaintableTexture? FindTexture()
    {
        PaintableTexture? first = null;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not PaintableTexture texture || texture.IsDestroyed) continue;
            if (texture.Group == 0) return texture;
            first ??= texture;
        }
        return first;
    }
}
