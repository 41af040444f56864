/*
 * Vertical placements in order, with Top as the default value 0.
 */
namespace Salon.Platform.Ui;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
