using Salon.Platform.Rendering;

namespace Salon.Game.Phases.Washing;

/// <summary>
/// The textures one customer's washing look is made of. <see cref="White"/> and <see cref="CutBase"/>
/// are null for a cut without washing textures, which leaves the strand's own texture in place.
/// </summary>
public sealed record WashingTextures(
    Texture? White,
    Texture? CutBase,
    Texture? Hair,
    Texture? OppositeHair,
    Texture? StraightHair,
    Texture? BaseHair,
    Texture? StraightBase,
    StyleMasks Masks);
