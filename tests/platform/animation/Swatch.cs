using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>A component with a colour that is not a renderer, as a UI image is.</summary>
public sealed class Swatch : Component
{
    public Color Tint { get; set; } = Color.White;
}
