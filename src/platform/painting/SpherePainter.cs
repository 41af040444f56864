using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// The brush: a colour and a radius in world units, measured in the view plane. Paint emitters
/// and screen painters paint with the sphere painters on their own object.
/// </summary>
public sealed class SpherePainter : Component
{
    private Color _color = Color.White;
    private ushort _colorId = PaintPalette.IdOf(Color.White);

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            _colorId = PaintPalette.IdOf(value);
        }
    }

    public float Radius { get; set; } = 0.12f;

    /// <summary>Paints only the paintable textures of this group.</summary>
    public int Group { get; set; }

    /// <summary>Outer part of the radius (0..1) over which the visible paint fades; counting ignores it.</summary>
    public float Softness { get; set; } = 0.25f;

    /// <summary>Paints one stamp at <paramref name="point"/>; returns the texels whose counted colour changed.</summary>
    public int Paint(Vector3 point)
    {
        var world = SceneObject.World;
        if (!Enabled || world == null) return 0;
        return PaintSystem.For(world).Stamp(new PaintStamp(point, Radius, Softness, _color, _colorId, Group));
    }

    /// <summary>Paints with every enabled sphere painter on <paramref name="owner"/>.</summary>
    internal static void PaintWithAll(SceneObject owner, Vector3 point)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpherePainter painter && !painter.IsDestroyed) painter.Paint(point);
        }
    }
}
