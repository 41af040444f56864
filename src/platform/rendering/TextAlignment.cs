/*
 * Lists the alignments for TextRenderer, which starts at Center, not the enum's zero value, Left.
 */
namespace Salon.Platform.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
