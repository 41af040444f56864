/*
 * Saved glove ids are accepted from 1 up to this enum's member count.
 */
namespace Salon.Game.Progress;

/// <summary>Washing glove tool.</summary>
public enum HandGlove
{
    GloveA = 0,
    GloveB = 1,
    GloveC = 2,
    GloveD = 3,
    GloveE = 4,
    GloveF = 5,
}
