namespace Salon.Platform.Ui;

/// <summary>Where a fill starts: the edge a horizontal fill grows from, or where a radial fill's sweep begins.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
