using System.Numerics;

namespace Salon.Game.Autoplay;

/// <summary>One frame of scripted pointer: where it is (canvas pixels, y down) and whether it is held.</summary>
internal readonly record struct PointerFrame(Vector2 Position, bool Held, bool IsWait);
