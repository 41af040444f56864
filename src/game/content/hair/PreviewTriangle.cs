using System.Numerics;

namespace Salon.Game.Content.Hair;

/// <summary>One triangle of a <see cref="HairPreview"/>: its corners on the sample grid, their texture coordinates and tints, and the look it is shaded with.</summary>
internal readonly record struct PreviewTriangle(int Shader,
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 T0, Vector2 T1, Vector2 T2, Vector4 C0, Vector4 C1, Vector4 C2);
