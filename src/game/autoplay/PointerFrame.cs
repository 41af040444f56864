using System.Numerics;

namespace Salon.Game.Autoplay;

/// <summary>One frame of scripted pointer: where it is (canvas pixels, y down), whether it is held, and the wheel's turn.</summary>
internal readonly record struct PointerFrame(Vector2 Position, bool Held, float Scroll = 0f);
