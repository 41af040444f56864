using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>A colour at a position 0..1 along a gradient.</summary>
public readonly record struct GradientStop(float Position, Color Color);
