using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>A colour to count: pixel counters report how many texels currently count as it (8-bit RGB match).</summary>
public sealed class ColorMarker : Component
{
    private Color _color = Color.White;

    internal ushort ColorId { get; private set; } = PaintPalette.IdOf(Color.White);

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            ColorId = PaintPalette.IdOf(value);
        }
    }
}
