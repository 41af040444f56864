using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Hair;

/// <summary>What a preview shows: the world rectangle around <paramref name="Centre"/>, at <paramref name="PixelsPerUnit"/>.</summary>
public readonly record struct PreviewView(Vector2 Centre, int Width, int Height, float PixelsPerUnit, Color Background);
