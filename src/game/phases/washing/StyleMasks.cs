using Salon.Platform.Rendering;

namespace Salon.Game.Phases.Washing;

/// <summary>The zone masks of the six colour styles, and the bottom mask of the foamy two-part styles.</summary>
public sealed record StyleMasks(
    Texture? Global,
    Texture? Ombre,
    Texture? Sombre,
    Texture? Balayage,
    Texture? OneTwo,
    Texture? HalfNHalf,
    Texture? Bottom);
