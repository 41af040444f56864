namespace Salon.Game.Flow;

/// <summary>The popups of the popup layer.</summary>
public enum PopupId
{
    Items = 0,
    Confirmation = 1,
}
