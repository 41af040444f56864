using Salon.Platform.Scene;

namespace Salon.Game.Flow;

/// <summary>A popup of the popup layer.</summary>
public abstract class Popup : Component
{
    /// <summary>True when the popup consumed the back request.</summary>
    public virtual bool OnBackButtonPressed() => false;
}
